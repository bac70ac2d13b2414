#!/usr/bin/env python3
"""Turns a level sketch drawn in text into a Tiled map that uses the outpost tileset.

Sketch legend: '#' ground, '|' steel wall, '=' metal platform, '.' or ' ' empty; letters
place objects, listed with their class and properties in the sketch's header lines
("@ H Hero"); a header ending in "+" makes an area: a run of that letter along a row becomes
one rectangle ("@ P Precipice +"); "visible=0" among the properties writes an object hidden in
the editor, which the level places switched off ("@ B Boss1 visible=0"), and "name=NAME" names
the object (the rockets find their boss by the name "Boss1"); others are named class and id.
A line "% music=BossMusic" sets properties of the map itself. Objects of class BotHint go to a layer of their own named
"bot": notes for the test bot that plays the level ("@ j BotHint action=jump"), never placed in it. A property of type object names the letter of
the object it refers to ("@ t TriggerForBoss boss=object:@b"). The result is an ordinary .tmx file: open and keep editing it in Tiled.
Usage: ascii-to-tmx.py SKETCH.txt OUT.tmx
"""
import sys

BOT_HINT, BOT_LAYER = 'BotHint', 'bot'
TOP, TOP_LEFT, TOP_RIGHT, FILL, WALL_LEFT, WALL_RIGHT, STEEL, PLAT_L, PLAT_M, PLAT_R = range(1, 11)


def ground_tile(rows, r, c):
    def solid(rr, cc):
        return 0 <= rr < len(rows) and 0 <= cc < len(rows[0]) and rows[rr][cc] == '#'
    up, left, right = solid(r - 1, c), solid(r, c - 1), solid(r, c + 1)
    if not up:
        if not left and right:
            return TOP_LEFT
        if not right and left:
            return TOP_RIGHT
        return TOP
    if not left:
        return WALL_LEFT
    if not right:
        return WALL_RIGHT
    return FILL


def main(sketch_path, out_path):
    header, rows, map_properties = [], [], []
    for line in open(sketch_path, encoding='utf-8').read().splitlines():
        if line.startswith('@'):
            header.append(line[1:].split(None, 2))
        elif line.startswith('%'):
            map_properties.extend(p.split('=', 1) for p in line[1:].split())
        elif line.startswith(';') or not line.strip() and not rows:
            continue
        else:
            rows.append(line)
    width = max(len(r) for r in rows)
    rows = [r.ljust(width, '.') for r in rows]
    height = len(rows)
    areas = {h[0] for h in header if len(h) > 2 and h[2].strip().endswith('+')}
    kinds = {h[0]: (h[1], (h[2] if len(h) > 2 else '').strip().removesuffix('+').strip()) for h in header}

    cells, objects = [], []
    for r, row in enumerate(rows):
        for c, ch in enumerate(row):
            if ch == '#':
                cells.append(ground_tile(rows, r, c))
            elif ch == '|':
                cells.append(STEEL)
            elif ch == '=':
                left = c > 0 and row[c - 1] == '='
                right = c + 1 < width and row[c + 1] == '='
                cells.append(PLAT_M if left and right else PLAT_R if left else PLAT_L if right else PLAT_M)
            else:
                cells.append(0)
                if ch in areas:
                    if c > 0 and row[c - 1] == ch:
                        continue
                    run = 1
                    while c + run < width and row[c + run] == ch:
                        run += 1
                    objects.append((ch, c, r, run))
                elif ch in kinds:
                    objects.append((ch, c, r, 0))

    out = ['<?xml version="1.0" encoding="UTF-8"?>',
           f'<map version="1.10" tiledversion="1.10.2" orientation="orthogonal" renderorder="right-down" width="{width}" height="{height}" tilewidth="64" tileheight="64" infinite="0" nextlayerid="4" nextobjectid="{len(objects) + 1}">',
           *([' <properties>'] + [f'  <property name="{n}" value="{v}"/>' for n, v in map_properties] + [' </properties>'] if map_properties else []),
           ' <tileset firstgid="1" source="outpost.tsx"/>',
           f' <layer id="1" name="Ground" width="{width}" height="{height}">',
           '  <data encoding="csv">']
    lines = [','.join(str(v) for v in cells[r * width:(r + 1) * width]) for r in range(height)]
    out.append(',\n'.join(lines))
    out += ['</data>', ' </layer>']
    numbered = list(enumerate(objects, start=1))
    placed = [(i, o) for i, o in numbered if kinds[o[0]][0] != BOT_HINT]
    hints = [(i, o) for i, o in numbered if kinds[o[0]][0] == BOT_HINT]
    ids = {}
    for i, o in numbered:
        ids.setdefault(o[0], i)
    write_group(out, 2, 'Objects', placed, kinds, ids)
    if hints:
        write_group(out, 3, BOT_LAYER, hints, kinds, ids)
    out += ['</map>', '']
    open(out_path, 'w', encoding='utf-8').write('\n'.join(out))


def write_group(out, layer_id, name, objects, kinds, ids):
    out.append(f' <objectgroup id="{layer_id}" name="{name}">')
    for i, (ch, c, r, run) in objects:
        cls, props = kinds[ch]
        hidden = 'visible=0' in props.split()
        named = [p.split('=', 1)[1] for p in props.split() if p.startswith('name=')]
        props = ' '.join(p for p in props.split() if p != 'visible=0' and not p.startswith('name='))
        shown = ' visible="0"' if hidden else ''
        name = named[0] if named else f'{cls}{i}'
        if run:
            out.append(f'  <object id="{i}" name="{name}" type="{cls}" x="{c * 64}" y="{r * 64}" width="{run * 64}" height="64"{shown}>')
        else:
            x, y = c * 64 + 32, (r + 1) * 64
            out.append(f'  <object id="{i}" name="{name}" type="{cls}" x="{x}" y="{y}"{shown}>')
        if props:
            out.append('   <properties>')
            for p in props.split():
                name, typed = p.split('=')
                ptype, value = typed.split(':', 1) if ':' in typed else ('string', typed)
                if ptype == 'object' and value.startswith('@'):
                    value = str(ids[value[1:]])
                out.append(f'    <property name="{name}" type="{ptype}" value="{value}"/>')
            out.append('   </properties>')
        out.append('  </object>')
    out.append(' </objectgroup>')


if __name__ == '__main__':
    main(sys.argv[1], sys.argv[2])
