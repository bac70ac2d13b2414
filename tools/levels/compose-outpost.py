import sys
GROUND = 18  # first solid row of the base ground
# Rock under the ground only as deep as the deepest pit (its kill line three rows down): the
# camera stops at the map's bottom edge, so a deeper map would fill the lower half of the view
# with rock wherever the hero stands on the ground.
UNDERGROUND = 4
W, H = int(sys.argv[2]) + 2 * 12 - 4, GROUND + UNDERGROUND
g = [['.'] * W for _ in range(H)]

SHIFT = 10
# The plateaus' top row: five tiles over the ground, so the camera, which keeps the hero a tile
# above the middle of the view, still shows the ground below the hero standing on top.
PLATEAU = GROUND - 5


def fill(c0, c1, r0, r1, ch='#'):
    for r in range(r0, r1 + 1):
        for c in range(c0 + SHIFT, c1 + SHIFT + 1):
            g[r][c] = ch

def ground(c0, c1, top=GROUND):
    fill(c0, c1, top, H - 1)

def put(c, r, ch):
    g[r][c + SHIFT] = ch

# Letters for the objects a level places with settings of their own (an enemy's patrol points, a
# hint's seconds): each gets a header line of its own, so none may be a letter the legend uses.
FREE = iter('abdeilmnopqrsuvwxyzABDEGIJKLNOQSUVYZ0123456789')  # M and X: coins and crates
own = []


def world(c):
    return c + SHIFT + 0.5  # the world x of a column's middle, where a point object stands

def place(c, r, cls, props='', area=False):
    ch = next(FREE)
    own.append(f'@ {ch} {cls} {props}'.rstrip() + (' +' if area else ''))
    put(c, r, ch)
    return ch

def walker(cls, c, left, right, props='', r=None):
    # Walking enemies patrol between two world x coordinates; they drop the coin every enemy carries.
    place(c, GROUND - 1 if r is None else r, cls, f'points={world(left)},{world(right)} {props}'.strip())

def shoot(c, r=GROUND - 1):
    place(c, r, 'BotHint', 'action=shoot')

def wait(c, seconds, r=GROUND - 1):
    place(c, r, 'BotHint', f'action=wait seconds=float:{seconds}')

def dodge(c0, c1, r=GROUND - 3):  # above the row the other hints and the enemies stand on
    ch = place(c0, r, 'BotHint', 'action=dodge', area=True)
    for c in range(c0, c1 + 1):
        put(c, r, ch)

# Solid rock beyond both ends, as wide as the camera's half view, so the camera never looks past the level.
BORDER = 12

level = sys.argv[1]
LW = int(sys.argv[2])  # the playable width; the map adds the rock borders
extra_header = []


def world_point(c, r):
    """The world point of a point object placed in cell (c, r): the bottom centre of the cell."""
    return f'{c + SHIFT + 0.5:g},{H - r - 1:g}'


def compose_level3():
    """A level that shows each level object on its own before the next: loose slabs over a pit,
    a moving platform, presses, arcs and discharges, lasers, a teleport, then crates."""
    ceiling = GROUND - 6                        # a steel strip for presses and lasers to hang from
    fill(-SHIFT, 1, 0, H - 1)
    ground(2, 14)
    put(5, GROUND - 1, 'H')
    put(10, GROUND - 1, 'M')
    # Loose slabs over a real pit, a hop apart: each holds only a moment once landed on.
    fill(15, 34, GROUND + 3, GROUND + 3, 'P')
    for c in (19, 25, 31):
        put(c, GROUND - 1, 'l')
    for c in (14, 20, 26, 32):
        put(c, GROUND - 1, 'h')
    ground(35, 51)
    put(38, GROUND - 1, 'C')
    put(44, GROUND - 1, 'M')
    # A moving platform carries the hero over the second pit.
    pit0, pit1 = 52, 67
    fill(pit0, pit1, GROUND + 3, GROUND + 3, 'P')
    fill(pit0, pit1, GROUND - 2, GROUND - 2, 'r')
    left = f'{pit0 + SHIFT + 1.5:g},{H - GROUND - 0.25:g}'
    right = f'{pit1 + SHIFT + 1 - 1.5:g},{H - GROUND - 0.25:g}'
    extra_header.append(f'@ m MovingPlatform point={left} point1={right}')
    put(pit0 + 1, GROUND - 1, 'm')
    ground(pit1 + 1, 131)
    put(71, GROUND - 1, 'C')
    # Presses: two on their own rhythm, then one that waits for the plate under it.
    fill(75, 89, ceiling, ceiling, '|')
    for c in (79, 83):
        put(c, GROUND - 1 - 4, 'x')            # the mount hangs over the floor it strikes
    put(87, GROUND - 1, 'y')
    put(75, GROUND - 1, 'w')
    # An arc to clear with a double jump, a discharge with a hop.
    put(92, GROUND - 1, 'j')
    put(97, GROUND - 1, 'e')
    put(104, GROUND - 1, 'h')
    put(107, GROUND - 1, 'z')
    put(111, GROUND - 1, 'C')
    # Lasers on a shared rhythm.
    fill(114, 122, ceiling, ceiling, '|')
    for c in (117, 120):
        put(c, ceiling + 1, 'L')
    put(114, GROUND - 1, 'v')
    # A wall too high to climb: the pad before it is the only way on.
    put(125, GROUND - 1, 't')
    fill(128, 131, 0, GROUND - 1, '#')
    extra_header.append(f'@ t Teleport point={world_point(135, GROUND - 2)}')
    ground(132, LW - 3)
    put(135, GROUND - 1, 'u')
    put(138, GROUND - 1, 'C')
    # Crates: one of each loot, the bomb first so the repair kit after it has work to do. The bot
    # stands off the bomb crate, as a player learning what it holds would, and takes the blast.
    put(143, GROUND - 1, 'b')
    put(139, GROUND - 1, 'W')
    put(153, GROUND - 1, 'R')
    put(158, GROUND - 1, 'X')
    put(155, GROUND - 1, 'G')                  # the bot lets the coins come down before it walks on
    put(LW - 6, GROUND - 1, 'F')
    fill(LW - 2, LW + SHIFT - 1, 0, H - 1)
    extra_header.extend([
        '@ l Platform',
        '@ h BotHint action=hop',
        '@ r BotHint action=ride +',
        '@ x Press',
        '@ y PressPlate',
        '@ w BotHint action=wait for=Press',
        '@ e Electro',
        '@ z Paralaizer',
        '@ L Laser',
        '@ v BotHint action=wait for=Laser',
        '@ u TeleportExit',
        '@ b Crate drop=bomb',
        '@ W BotHint action=wait seconds=3',
        '@ R Crate drop=recovery',
        '@ G BotHint action=wait seconds=1.5',
    ])


def fight(c0, c1, r=GROUND - 3):
    """The stretch where the bot fights the arena's boss: keeping its distance, firing, until it falls."""
    ch = place(c0, r, 'BotHint', 'action=fight', area=True)
    for c in range(c0, c1 + 1):
        put(c, r, ch)


def compose_boss_arena(name):
    """A short approach with a checkpoint, then the threshold: crossing it shuts the door behind and
    wakes the boss at the far end. The floor is long and open, room to back away from a boss that
    kills within reach and to turn and fire again; the second boss's fall opens the finish past it,
    the third's plays the victory and leads on to the story's end."""
    gate = 34                                   # the door drops here, right behind the threshold
    fill(-SHIFT, 1, 0, H - 1)
    ground(2, LW - 3)
    put(5, GROUND - 1, 'H')
    fill(12, 15, GROUND - 3, GROUND - 3, '=')  # a ledge to warm up on
    put(13, GROUND - 4, 'M')
    put(24, GROUND - 1, 'C')
    fill(gate - 1, gate + 1, GROUND - 8, GROUND - 8, '|')  # the lintel the door hides in
    wall = place(gate, GROUND - 1, 'ArenaWall')
    if name == 'bossarena2':
        finish = place(LW - 6, GROUND - 1, 'Finish', 'active=bool:false')
        boss = place(LW - 14, GROUND - 1, 'Boss2', f'visible=0 finish=object:@{finish}')
    else:
        put(19, GROUND - 1, 'M')
        place(20, GROUND - 1, 'Mina')          # one of the warden's mines, met before the warden: the bot walks into it and learns
        victory = place(LW // 2, GROUND - 10, 'Cutscene', 'file=bossarena3-victory')
        boss = place(LW - 16, GROUND - 1, 'Boss3', f'visible=0 cutscene=object:@{victory}')
    place(gate + 3, GROUND - 1, 'TriggerForBoss', f'boss=object:@{boss} wall=object:@{wall}')
    fight(gate + 2, LW - 4)
    fill(LW - 2, LW + SHIFT - 1, 0, H - 1)


def compose_bossarena1():
    """The first boss's arena: a short approach with a checkpoint and the radio call, a blast door
    that shuts behind the hero, and a yard under the gunship with rocket launchers spread along
    it, two up on ledges: the hero runs out from launcher to launcher through the gunship's fire,
    and back again to the finish by the door once the gunship breaks."""
    fill(-SHIFT, 1, 0, H - 1)
    ground(2, LW - 3)
    put(5, GROUND - 1, 'H')
    put(14, GROUND - 1, 'C')
    radio = place(17, GROUND - 10, 'Cutscene', 'file=bossarena1-radio')
    place(20, GROUND - 1, 'CutsceneTrigger', f'cutscene=object:@{radio}')
    gate = 28
    fill(gate, gate, 0, GROUND - 13, '|')      # the door's housing: the raised door hangs just under it
    wall = place(gate, GROUND - 1, 'ArenaWall')
    finish = place(gate + 2, GROUND - 1, 'Finish', 'active=bool:false')
    # The gunship waits out of sight over the middle of the yard, high enough to clear a hero on a ledge, low enough to stay in view.
    boss = place(52, GROUND - 7, 'Boss1', f'name=Boss1 visible=0 finish=object:@{finish}')
    place(gate + 3, GROUND - 1, 'TriggerForBoss', f'boss=object:@{boss} wall=object:@{wall}')
    ledge = GROUND - 3
    for c in (38, 52, 67, 73):                 # one spare: a rocket launched at a breaking gunship is lost
        place(c, GROUND - 1, 'Rocket')
    for c in (45, 60):                         # launchers up on ledges, their pads at the ledges' left
        fill(c - 3, c + 2, ledge, ledge, '=')
        place(c, ledge - 1, 'Rocket')
    fight = place(gate + 1, GROUND - 9, 'BotHint', 'action=fight', area=True)  # above the gunship's row
    for c in range(gate + 1, LW - 3):
        put(c, GROUND - 9, fight)
    fill(LW - 2, LW + SHIFT - 1, 0, H - 1)


if level == 'level1':
    fill(-SHIFT, 1, 0, H - 1)                  # left boundary
    ground(2, 24)                              # start area
    put(6, GROUND - 1, 'H')
    put(14, GROUND - 1, 'T'); put(20, GROUND - 1, 'T')
    ground(25, 28, GROUND + 2)                 # a shallow pit: one jump gets you out
    ground(29, 44)
    fill(33, 36, GROUND - 3, GROUND - 3, '=')  # ledges stepping up
    fill(38, 41, GROUND - 5, GROUND - 5, '=')
    put(39, GROUND - 6, 'T')
    put(43, GROUND - 1, 'C')
    ground(45, 47, GROUND + 2)                 # pit before the shaft
    ground(48, 58)
    fill(50, 50, GROUND - 8, GROUND - 4, '|')  # a hanging pillar: walk under it into the chimney
    fill(54, 58, PLATEAU, GROUND - 1)          # the plateau: climbed by wall jumps
    ground(59, 78, PLATEAU)                    # plateau top runs on
    put(66, PLATEAU - 1, 'T')
    fill(79, 79, PLATEAU, GROUND - 1, '#')     # plateau's far face: slide down it
    ground(79, 96)
    put(84, GROUND - 1, 'C')
    ground(97, 100, GROUND + 2)
    fill(98, 99, GROUND - 3, GROUND - 3, '=')
    ground(101, 115)
    fill(105, 108, GROUND - 3, GROUND - 3, '=')
    put(106, GROUND - 4, 'T')
    fill(110, 112, GROUND - 5, GROUND - 5, '=')
    fill(116, 121, GROUND + 3, GROUND + 3, 'P')  # a real pit: falling in ends the run
    ground(122, LW - 3)
    put(127, GROUND - 1, 'T')
    put(LW - 6, GROUND - 1, 'F')
    fill(LW - 2, LW + SHIFT - 1, 0, H - 1)     # right boundary
    for c in (24, 44, 96, 114):                # the bot double-jumps from here over what lies ahead
        put(c, GROUND - 1, 'j')
    fill(52, 54, PLATEAU - 1, PLATEAU - 1, 'k')  # the bot wall-jumps up the chimney onto the plateau
    put(26, GROUND + 1, 'M')                   # a coin at the bottom of the shallow pit
    put(35, GROUND - 4, 'M')                   # and one on the first ledge
    put(70, PLATEAU - 1, 'X')                  # a crate on the plateau, in the line of fire
    put(90, GROUND - 1, 'X')
    put(111, GROUND - 6, 'M')                  # the top ledge pays the climb
elif level == 'level2':
    fill(-SHIFT, 1, 0, H - 1)
    ground(2, 20)
    put(5, GROUND - 1, 'H')
    put(12, GROUND - 1, 'T')
    fill(16, 19, GROUND - 3, GROUND - 3, '=')
    ground(21, 24, GROUND + 2)
    ground(25, 40)
    fill(30, 30, GROUND - 8, GROUND - 4, '|')
    fill(34, 40, PLATEAU, GROUND - 1)
    put(28, GROUND - 1, 'C')
    ground(41, 60, PLATEAU)
    put(48, PLATEAU - 1, 'T')
    ground(61, LW - 3)
    fill(61, 61, PLATEAU, GROUND - 1)
    put(66, GROUND - 1, 'T')
    put(LW - 6, GROUND - 1, 'F')
    fill(LW - 2, LW + SHIFT - 1, 0, H - 1)
    put(20, GROUND - 1, 'j')
    fill(32, 34, PLATEAU - 1, PLATEAU - 1, 'k')
    walker('EnemyController1', 54, 51, 58, r=PLATEAU - 1)  # a gunner keeping the plateau
    shoot(44, PLATEAU - 1)
    walker('EnemyController1', 70, 68, 72)                  # and one before the finish
    shoot(63)
    put(17, GROUND - 4, 'M')                   # coins on the ledge and in the pit, a crate on the plateau
    put(23, GROUND + 1, 'M')
    put(45, PLATEAU - 1, 'X')
    put(56, PLATEAU - 1, 'M')
elif level == 'level4':
    # The enemies one at a time, each on ground that shows it off, a checkpoint after each.
    fill(-SHIFT, 1, 0, H - 1)
    ground(2, 40)
    put(5, GROUND - 1, 'H')
    walker('EnemyController1', 26, 22, 30)     # a lone gunner on flat ground
    shoot(15)
    put(36, GROUND - 1, 'C')
    ground(41, 62, GROUND - 2)                 # a ledge two tiles up: its gunner fires over the head of a hero below
    put(39, GROUND - 1, 'j')
    walker('EnemyController1', 55, 51, 59, r=GROUND - 3)
    shoot(44, GROUND - 3)
    ground(63, 92)
    put(65, GROUND - 1, 'C')
    fill(69, 86, GROUND - 4, GROUND - 3)       # the corridor's roof: no jumping over its brawler
    walker('EnemyController2', 80, 75, 83)
    shoot(73)
    ground(93, 140)
    put(95, GROUND - 1, 'C')
    for c in (101, 108, 115):                  # a row of shallow gaps under the turret's line of fire
        fill(c, c + 1, GROUND, GROUND + 1, '.')
        put(c - 1, GROUND - 1, 'j')
    place(125, GROUND - 1, 'Turret', 'range=float:12')
    dodge(97, 118)
    shoot(119)
    put(LW - 6, GROUND - 1, 'F')
    fill(LW - 2, LW + SHIFT - 1, 0, H - 1)
elif level == 'level5':
    fill(-SHIFT, 1, 0, H - 1)
    ground(2, 13)
    put(5, GROUND - 1, 'H')
    ground(14, 27, GROUND + 3)                 # a sunken shaft the drones keep: outrun them or be stunned
    for c in (18, 23):
        place(c, GROUND + 1, 'Drone')
    ground(28, 62)
    put(31, GROUND - 1, 'C')
    walker('EnemyController4', 48, 44, 52)     # the shield bearer: its shield drops only as it fires
    shoot(38)
    place(70, GROUND - 1, 'EnemyController5')  # a stationary gunner holding its post
    ground(63, 100)
    shoot(61)
    put(76, GROUND - 1, 'C')
    walker('EnemyController1', 89, 86, 92)     # the first mixed group: a gunner with a brawler at its side
    walker('EnemyController2', 95, 93, 98)
    shoot(81)
    ground(101, 104, GROUND + 2)
    put(100, GROUND - 1, 'j')
    ground(105, LW - 3)
    put(107, GROUND - 1, 'C')
    place(120, GROUND - 2, 'Drone')           # the last group: a drone over the shield bearer, the turret behind
    walker('EnemyController4', 124, 121, 127)
    place(133, GROUND - 1, 'Turret', 'range=float:12')
    shoot(112)
    shoot(123, GROUND - 2)                     # and again within reach of the turret
    dodge(113, 132)
    put(LW - 6, GROUND - 1, 'F')
    fill(LW - 2, LW + SHIFT - 1, 0, H - 1)
elif level == 'level3':
    compose_level3()
elif level in ('bossarena2', 'bossarena3'):
    compose_boss_arena(level)
elif level == 'bossarena1':
    compose_bossarena1()

if level.startswith('bossarena'):
    print('% music=BossMusic cameraHeight=1')  # a flat floor: more sky, less rock underfoot
print('@ H Hero')
print('@ T PracticeDummy')
print('@ C Checkpoint')
print('@ F Finish')
print('@ P Precipice +')
print('@ j BotHint action=jump')
print('@ k BotHint action=climb +')
print('@ M Coin')
print('@ X Crate drop=money')
for line in own + extra_header:
    print(line)
for row in g:
    print(''.join(row))
