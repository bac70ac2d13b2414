import sys
W, H = int(sys.argv[2]) + 2 * 12 - 4, 26
g = [['.'] * W for _ in range(H)]
GROUND = 18  # first solid row of the base ground: its top is world y 8, deep enough that the camera never sees under it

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

# Solid rock beyond both ends, as wide as the camera's half view, so the camera never looks past the level.
BORDER = 12

level = sys.argv[1]
LW = int(sys.argv[2])  # the playable width; the map adds the rock borders
extra_header = []


def world(c, r):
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
    extra_header.append(f'@ t Teleport point={world(135, GROUND - 2)}')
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
    put(17, GROUND - 4, 'M')
    put(23, GROUND + 1, 'M')
    put(45, PLATEAU - 1, 'X')
    put(56, PLATEAU - 1, 'M')
    put(70, GROUND - 1, 'X')
elif level == 'level3':
    compose_level3()

print('@ H Hero')
print('@ T PracticeDummy')
print('@ C Checkpoint')
print('@ F Finish')
print('@ P Precipice +')
print('@ j BotHint action=jump')
print('@ k BotHint action=climb +')
print('@ M Coin')
print('@ X Crate drop=money')
for line in extra_header:
    print(line)
for row in g:
    print(''.join(row))
