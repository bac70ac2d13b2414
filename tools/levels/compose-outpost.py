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

print('@ H Hero')
print('@ T PracticeDummy')
print('@ C Checkpoint')
print('@ F Finish')
print('@ P Precipice +')
print('@ j BotHint action=jump')
print('@ k BotHint action=climb +')
for row in g:
    print(''.join(row))
