"""Writes the gym halls prefab and dresses the three gym scenes.

    python3 tools/gen_room_gym.py

Writes content/prefabs/GymHall.json, and in content/scenes/1_SchoolGymWhiteRed.json,
2_Gym_Green.json and 3_Gym_Blue.json which hall the scene stands in, its team colour (overrides of
the hall, "Environment", and of the rig's gym furniture, Stations/Gym, tools/stations_gym.py), its
key light, and where the character starts. The prefab holds three halls round the same activity
stations (the stage against the west wall, the nurse's corner against the east wall, the seats at
the north end), each scene turning its own on: a wooden school sports hall with bleachers, court
lines and high windows; a concrete fitness studio with a glass corner onto a garden and a pale
slat ceiling; a brick boxing club with rubber tiles, ducts, pendant lamps and graffiti.
"""
import math, os, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from indoor_kit import *
import stations_gym

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..")
W, E, N, S, H = -8.0, 7.8, 9.8, -14.0, 8.0       # inner faces of the walls, ceiling height
CX, CZ, LX, LZ = (W + E) / 2, (N + S) / 2, E - W, N - S
WALL = "#e4ddcd"; WALL_END = "#efe9dc"; WHITE = "#ffffff"; LINE = "#ffffff"; ACCENT = "#c62828"; STEEL = "#8d99a6"
COURT = dict(x=4.6, north=2.2, south=-13.2)         # half width and baselines of the painted court

SCENES = {"1_SchoolGymWhiteRed": {"accent": "#c62828"},
          "2_Gym_Green": {"accent": "#2e7d32"},
          "3_Gym_Blue": {"accent": "#1565c0"}}
# Each gym scene dresses the hall its own way: a school sports hall, a green fitness club, a blue
# boxing gym. The hall carries all three sets, inactive; a scene turns its own on (and puts away
# the common props its set stands on).
VARIANT_OF = {"1_SchoolGymWhiteRed": "School", "2_Gym_Green": "Fitness", "3_Gym_Blue": "Boxing"}

def floor():
    # One plane: the boards, their staggered joints and shades are drawn by the Planks pattern.
    return obj("Planks", kids=[shell("Boards", "Plane", (LX, 0, LZ), "#daa96b", (CX, 0.006, CZ), pattern="Planks")])

def arc(name, cx, cz, radius, a0, a1, count, colour, y=0.018):
    # A painted arc as short strips; angles in degrees from +z towards +x.
    segs = []
    step = (a1 - a0) / count
    length = 2 * radius * math.sin(math.radians(abs(step)) / 2) + 0.02
    for i in range(count):
        a = math.radians(a0 + (i + 0.5) * step)
        segs.append(shell(f"S{i}", "Box", (0.08, 0.004, length), colour,
                          (cx + radius * math.sin(a), y, cz + radius * math.cos(a)), (0, math.degrees(a) + 90, 0)))
    return obj(name, kids=segs)

def court():
    x, zn, zs = COURT["x"], COURT["north"], COURT["south"]
    zm = (zn + zs) / 2
    k = [shell("SideLeft", "Plane", (0.08, 0, zn - zs), LINE, (-x, 0.02, zm)),
         shell("SideRight", "Plane", (0.08, 0, zn - zs), LINE, (x, 0.02, zm)),
         shell("BaseNorth", "Plane", (2 * x + 0.08, 0, 0.08), LINE, (0, 0.02, zn)),
         shell("BaseSouth", "Plane", (2 * x + 0.08, 0, 0.08), LINE, (0, 0.02, zs)),
         shell("Centre", "Plane", (2 * x, 0, 0.08), LINE, (0, 0.02, zm)),
         shell("CircleOuter", "Cylinder", (3.6, 0.004, 3.6), LINE, (0, 0.008, zm), pattern="Planks"),
         shell("CircleInner~accent", "Cylinder", (3.44, 0.004, 3.44), ACCENT, (0, 0.012, zm), pattern="Planks"),
         shell("CircleDot", "Cylinder", (0.9, 0.004, 0.9), LINE, (0, 0.016, zm), pattern="Planks"),
         shell("KeySouth~accent", "Plane", (3.6, 0, 5.0), ACCENT, (0, 0.014, zs + 2.5), pattern="Planks"),
         shell("KeySouthEdge", "Plane", (3.76, 0, 5.16), LINE, (0, 0.01, zs + 2.5), pattern="Planks"),
         arc("FreeSouth", 0, zs + 5.0, 1.8, -90, 90, 12, LINE),
         arc("ThreeSouth", 0, zs + 1.2, 4.2, -78, 78, 18, LINE),
         # An attack line in the team colour: the school also plays volleyball here.
         shell("AttackLine~accent", "Plane", (2 * x, 0, 0.08), ACCENT, (0, 0.02, zm + 3.0)),
         shell("AttackLine2~accent", "Plane", (2 * x, 0, 0.08), ACCENT, (0, 0.02, zm - 3.0))]
    return obj("Court", kids=k)

def walls():
    k = [shell("North", "Box", (LX + 0.6, H, 0.3), WALL_END, (CX, H / 2, N + 0.15), shading="Unlit", collider=True),
         shell("South", "Box", (LX + 0.6, H, 0.3), WALL_END, (CX, H / 2, S - 0.15), shading="Unlit", collider=True),
         shell("East", "Box", (0.3, H, LZ), WALL, (E + 0.15, H / 2, CZ), shading="Unlit", collider=True),
         shell("West", "Box", (0.3, H, LZ), WALL, (W - 0.15, H / 2, CZ), shading="Unlit", collider=True)]
    # Wooden wainscot to head height, its boards shown by dark seams, under the team's red rail.
    PANEL, SEAM = "#c08a55", "#9c6a3c"
    pads = [shell("PadSouth", "Box", (LX, 2.2, 0.12), PANEL, (CX, 1.1, S + 0.06), shading="Unlit"),
            shell("PadEast", "Box", (0.12, 2.2, LZ - 2.6), PANEL, (E - 0.06, 1.1, CZ - 1.3), shading="Unlit"),
            shell("PadWestSouth", "Box", (0.12, 2.2, 3.3), PANEL, (W + 0.06, 1.1, S + 1.65), shading="Unlit"),
            shell("PadWestNorth", "Box", (0.12, 2.2, N - (-2.8)), PANEL, (W + 0.06, 1.1, (N - 2.8) / 2), shading="Unlit")]
    def seams(stem, axis, at, lo, hi):
        n = int((hi - lo) / 0.8)
        for i in range(1, n + 1):
            u = lo + i * (hi - lo) / (n + 1)
            pos = (u, 1.1, at) if axis == "x" else (at, 1.1, u)
            size = (0.03, 2.2, 0.02) if axis == "x" else (0.02, 2.2, 0.03)
            pads.append(shell(f"{stem}{i}", "Box", size, SEAM, pos, shading="Unlit"))
    seams("SeamSouth", "x", S + 0.125, W, E)
    seams("SeamEast", "z", E - 0.125, S, N - 2.6)
    seams("SeamWestSouth", "z", W + 0.125, S, S + 3.3)
    seams("SeamWestNorth", "z", W + 0.125, -2.8, N)
    pads += [
            shell("TrimSouth", "Box", (LX, 0.16, 0.14), WHITE, (CX, 2.28, S + 0.07), shading="Unlit"),
            shell("TrimEast", "Box", (0.14, 0.16, LZ - 2.6), WHITE, (E - 0.07, 2.28, CZ - 1.3), shading="Unlit"),
            shell("TrimWestNorth", "Box", (0.14, 0.16, N + 2.8), WHITE, (W + 0.07, 2.28, (N - 2.8) / 2), shading="Unlit")]
    # A rounded rail in the team's colour along the wainscot's top.
    pads += [shell("RollSouth~accent", "Capsule", (0.16, LX, 0.16), ACCENT, (CX, 2.2, S + 0.08), (0, 0, 90)),
             shell("RollEast~accent", "Capsule", (0.16, LZ - 2.6, 0.16), ACCENT, (E - 0.08, 2.2, CZ - 1.3), (90, 0, 0)),
             shell("RollWestNorth~accent", "Capsule", (0.16, N + 2.8, 0.16), ACCENT, (W + 0.08, 2.2, (N - 2.8) / 2), (90, 0, 0))]
    k.append(obj("Padding", kids=pads))
    win = []
    def window(name, pos, along_z, w=3.0, h=2.4):
        sx = (0.05, h, w) if along_z else (w, h, 0.05)
        x, y, z = pos
        win.append(shell(name + "Glass", "Box", sx, "#bfe3ff", pos, shading="Unlit"))
        win.append(shell(name + "Bar", "Box", (0.09, 0.09, w) if along_z else (w, 0.09, 0.09), WHITE, pos))
        win.append(shell(name + "Mullion", "Box", (0.09, h, 0.09), WHITE, pos))
        win.append(shell(name + "Sill", "Box", (0.2, 0.08, w + 0.1) if along_z else (w + 0.1, 0.08, 0.2), WHITE, (x, y - h / 2 - 0.04, z)))
        # A frame round the glass, so the window reads as set into the wall.
        if along_z:
            win.append(shell(name + "Head", "Box", (0.12, 0.12, w + 0.2), WHITE, (x, y + h / 2 + 0.06, z)))
            win.append(shell(name + "JambA", "Box", (0.12, h + 0.2, 0.12), WHITE, (x, y, z - w / 2 - 0.06)))
            win.append(shell(name + "JambB", "Box", (0.12, h + 0.2, 0.12), WHITE, (x, y, z + w / 2 + 0.06)))
        else:
            win.append(shell(name + "Head", "Box", (w + 0.2, 0.12, 0.12), WHITE, (x, y + h / 2 + 0.06, z)))
            win.append(shell(name + "JambA", "Box", (0.12, h + 0.2, 0.12), WHITE, (x - w / 2 - 0.06, y, z)))
            win.append(shell(name + "JambB", "Box", (0.12, h + 0.2, 0.12), WHITE, (x + w / 2 + 0.06, y, z)))
    for i, z in enumerate((-11.0, -6.6, -2.2, 2.2, 6.6)):
        window(f"E{i}", (E - 0.01, 5.7, z), True)
    for i, z in enumerate((-12.0, 1.2, 5.6)):
        window(f"W{i}", (W + 0.01, 5.7, z), True)
    for i, x in enumerate((-5.2, 4.9)):
        window(f"N{i}", (x, 5.9, N - 0.01), False)
        window(f"S{i}", (x, 5.7, S + 0.01), False)
    k.append(obj("Windows", kids=win))
    return obj("Walls", kids=k)

def ceiling():
    k = [shell("Deck", "Box", (LX + 0.6, 0.2, LZ + 0.6), "#d8d4cc", (CX, H + 0.1, CZ))]
    for i, z in enumerate(range(int(S) + 2, int(N), 3)):
        k.append(shell(f"Beam{i}", "Box", (LX, 0.4, 0.3), STEEL, (CX, H - 0.3, z)))
    n = 0
    for x in (-5.0, 0.0, 5.0):
        for z in (-11.5, -6.5, -1.5, 3.5, 7.5):
            k.append(shell(f"Lamp{n}", "Box", (1.6, 0.08, 0.6), "#fffbe8", (x, H - 0.55, z), shading="Unlit"))
            n += 1
    return obj("Ceiling", kids=k)

def bleachers():
    # Pulled-out bleachers along the north wall behind the seats.
    k = []
    x0, x1 = W + 0.2, E - 0.2
    for i in range(4):
        zf = 7.3 + 0.62 * i
        h = 0.42 * (i + 1)
        k.append(obj(f"Tier{i}", (CX, h / 2, zf + 0.31), comps=[sr("Box", (x1 - x0, h, 0.62), "#90a4ae" if i % 2 else "#9fb0b9")]))
        board = ("~accent", ACCENT) if i % 2 == 0 else ("", WHITE)
        k.append(obj(f"Seat{i}{board[0]}", (CX, h + 0.03, zf + 0.22), comps=[sr("Box", (x1 - x0, 0.06, 0.38), board[1])]))
    k.append(obj("Rail", (CX, 2.6, 9.6), comps=[sr("Box", (x1 - x0, 0.06, 0.06), STEEL)]))
    k.append(obj("Solid", comps=[box_collider((x1 - x0, 1.7, 2.5), (CX, 0.85, 8.55))]))
    return obj("Bleachers", kids=k)

def hoop():
    k = [part("Bracket", "Box", (0.12, 0.12, 1.2), "#37474f", (0, 3.3, 0.6)),
         part("Board", "Box", (1.8, 1.05, 0.05), "#f5f5f5", (0, 3.5, 1.2), shading="Unlit"),
         part("BoardBox~accent", "Box", (0.6, 0.45, 0.02), ACCENT, (0, 3.35, 1.23), shading="Unlit"),
         part("BoardBoxIn", "Box", (0.5, 0.37, 0.02), "#f5f5f5", (0, 3.36, 1.245), shading="Unlit"),
         part("Net", "Cone", (0.42, 0.4, 0.42), "#ffffffaa", (0, 2.83, 1.45), (180, 0, 0), "Unlit")]
    ring = []
    for i in range(10):
        a = math.radians(i * 36)
        ring.append(part(f"S{i}", "Capsule", (0.03, 0.196, 0.03), "#ff6d00", (0.23 * math.cos(a), 0, 0.23 * math.sin(a)), (90, -i * 36, 0)))
    k.append(obj("Ring", (0, 3.05, 1.45), kids=ring))
    return obj("Hoops", kids=[obj("HoopSouth", (0, 0, S), kids=k)])

def props():
    k = []
    # The scoreboard and the school's pennants over the bleachers.
    k.append(obj("Scoreboard", (0, 5.4, N - 0.1), kids=[
        part("Panel", "Box", (4.0, 1.6, 0.15), "#212121", (0, 0, 0)),
        part("HomeL", "Box", (0.5, 0.7, 0.02), "#ff5252", (-1.2, 0.2, -0.09), shading="Unlit"),
        part("HomeR", "Box", (0.5, 0.7, 0.02), "#ff5252", (-0.6, 0.2, -0.09), shading="Unlit"),
        part("GuestL", "Box", (0.5, 0.7, 0.02), "#ffd740", (0.6, 0.2, -0.09), shading="Unlit"),
        part("GuestR", "Box", (0.5, 0.7, 0.02), "#ffd740", (1.2, 0.2, -0.09), shading="Unlit"),
        part("Clock", "Box", (1.0, 0.3, 0.02), "#69f0ae", (0, -0.5, -0.09), shading="Unlit"),
        part("Stripe~accent", "Box", (4.0, 0.08, 0.02), ACCENT, (0, 0.78, -0.09))]))
    pen = []
    for i, x in enumerate(range(-7, 8, 2)):
        name, c = (f"F{i}~accent", ACCENT) if i % 2 == 0 else (f"F{i}", "#ffffff")
        pen.append(obj(name, (x, 7.2, N - 0.1), (180, 0, 0), [sr("Cone", (0.8, 1.1, 0.05), c, shadow=False)]))
    k.append(obj("Pennants", kids=pen))
    # A clock and the school's banner on the south wall.
    k.append(obj("Clock", (3.2, 4.6, S + 0.05), kids=[
        part("Rim~accent", "Cylinder", (0.9, 0.06, 0.9), ACCENT, (0, 0, 0), (90, 0, 0), "Unlit"),
        part("Face", "Cylinder", (0.78, 0.07, 0.78), "#fffdf5", (0, 0, 0.005), (90, 0, 0), "Unlit"),
        part("Hour", "Box", (0.04, 0.22, 0.02), "#212121", (0, 0.08, 0.05), None, "Unlit"),
        part("Minute", "Box", (0.3, 0.03, 0.02), "#212121", (0.12, 0, 0.05), None, "Unlit")]))
    k.append(obj("Banner", (-3.2, 4.6, S + 0.05), kids=[
        part("Cloth~accent", "Box", (3.2, 1.0, 0.03), ACCENT, (0, 0, 0), shading="Unlit"),
        part("Band", "Box", (3.2, 0.16, 0.035), "#ffffff", (0, 0, 0), shading="Unlit"),
        part("Star", "Cylinder", (0.5, 0.04, 0.5), "#ffd54f", (0, 0, 0.01), (90, 0, 0), "Unlit")]))
    # Wall bars on the east wall, beyond the court's south-east corner.
    bars = []
    for i, z in enumerate((-13.4, -12.5, -11.6, -10.7)):
        bars.append(part(f"Post{i}", "Box", (0.1, 2.9, 0.08), "#c58b52", (0, 1.45, z)))
    for r in range(12):
        bars.append(part(f"Rung{r}", "Cylinder", (0.045, 2.7, 0.045), "#e0b074", (0.02, 0.25 + r * 0.23, -12.05), (90, 0, 0)))
    k.append(obj("WallBars", (E - 0.18, 0, 0), comps=[box_collider((0.3, 2.9, 2.8), (0, 1.45, -12.05))], kids=bars))
    # The equipment corner: stacked mats, a vaulting box, a springboard.
    mats = [part(f"Mat{i}", "Box", (2.0, 0.19, 1.2), "#1e88e5" if i % 2 == 0 else "#1565c0", (0, 0.1 + 0.2 * i, 0), (0, 4 * (i % 2), 0)) for i in range(4)]
    k.append(obj("MatStack", (6.6, 0, -8.4), (0, 90, 0), comps=[box_collider((2.0, 0.8, 1.2), (0, 0.4, 0))], kids=mats))
    vault = [part(f"V{i}", "Box", (1.5 - 0.1 * i, 0.28, 0.8 - 0.04 * i), "#e0c090", (0, 0.15 + 0.3 * i, 0)) for i in range(4)]
    vault.append(part("VTop", "Box", (1.1, 0.14, 0.66), "#fafafa", (0, 1.27, 0)))
    k.append(obj("VaultBox", (5.6, 0, -12.6), (0, 80, 0), comps=[box_collider((1.5, 1.35, 0.8), (0, 0.67, 0))], kids=vault))
    k.append(obj("Springboard", (5.6, 0, -10.9), (0, 80, 0), kids=[
        part("Board", "Box", (0.6, 0.06, 1.2), "#e53935", (0, 0.14, 0), (-8, 0, 0)),
        part("Base", "Box", (0.6, 0.08, 1.1), "#455a64", (0, 0.04, 0))]))
    # A second ball cart and a rolled landing mat by the stage stairs.
    cart = [part("Frame", "Box", (1.0, 0.05, 0.6), "#455a64", (0, 0.5, 0)),
            part("Basket", "Box", (1.0, 0.45, 0.6), "#607d8baa", (0, 0.75, 0))]
    for i in range(6):
        cart.append(part(f"Ball{i}", "Sphere", (0.24, 0.24, 0.24), "#ef6c00" if i % 3 else "#f5f5f5", (-0.33 + 0.33 * (i % 3), 0.7 + 0.12 * (i // 3), -0.13 + 0.26 * (i // 3))))
    k.append(obj("BallCart", (-6.6, 0, -12.4), (0, 20, 0), comps=[box_collider((1.0, 1.0, 0.6), (0, 0.5, 0))], kids=cart))
    k.append(obj("LandingMat", (-3.6, 0, -13.4), kids=[part("Mat", "Box", (2.4, 0.3, 1.0), "#1e88e5", (0, 0.15, 0)),
                                                        part("Stripe~accent", "Box", (2.42, 0.06, 1.02), ACCENT, (0, 0.2, 0))]))
    return obj("Props", kids=k)

def cone(name, pos, colour="#ff7043"):
    return obj(name, pos, comps=[box_collider((0.34, 0.45, 0.34), (0, 0.22, 0))], kids=[
        part("Base", "Box", (0.36, 0.04, 0.36), colour, (0, 0.02, 0)),
        part("Body", "Cone", (0.26, 0.42, 0.26), colour, (0, 0.25, 0)),
        part("Band", "Cylinder", (0.17, 0.06, 0.17), WHITE, (0, 0.27, 0))])

def low_bench(name, pos, rot=0, length=3.0, colour="#d9a86a"):
    return obj(name, pos, (0, rot, 0), comps=[box_collider((length, 0.4, 0.34), (0, 0.2, 0))], kids=[
        part("Top", "Box", (length, 0.06, 0.3), colour, (0, 0.37, 0)),
        part("EdgeA", "Capsule", (0.06, length, 0.06), colour, (0, 0.37, 0.15), (0, 0, 90)),
        part("EdgeB", "Capsule", (0.06, length, 0.06), colour, (0, 0.37, -0.15), (0, 0, 90)),
        part("Rail", "Box", (length - 0.4, 0.06, 0.1), "#8d6e4a", (0, 0.12, 0)),
        part("LegL", "Box", (0.08, 0.34, 0.36), "#8d6e4a", (-length / 2 + 0.25, 0.17, 0)),
        part("LegR", "Box", (0.08, 0.34, 0.36), "#8d6e4a", (length / 2 - 0.25, 0.17, 0))])

def potted_plant(name, pos, size=1.0, pot="#8d6e63", leaf="#4caf50"):
    k = [part("Pot", "Cylinder", (0.55 * size, 0.55 * size, 0.55 * size), pot, (0, 0.27 * size, 0)),
         part("Rim", "Cylinder", (0.62 * size, 0.08 * size, 0.62 * size), pot, (0, 0.55 * size, 0)),
         part("Soil", "Cylinder", (0.5 * size, 0.02, 0.5 * size), "#4e342e", (0, 0.57 * size, 0))]
    for i, (dx, dy, dz, r) in enumerate(((0, 1.05, 0, 0.55), (0.22, 0.85, 0.1, 0.42), (-0.2, 0.9, -0.12, 0.4), (0.05, 1.35, -0.05, 0.38))):
        k.append(part(f"Leaf{i}", "Sphere", (r * size, r * size * 1.1, r * size), leaf if i % 2 == 0 else "#66bb6a", (dx * size, dy * size, dz * size)))
    return obj(name, pos, comps=[box_collider((0.6 * size, 1.4 * size, 0.6 * size), (0, 0.7 * size, 0))], kids=k)

def poster(name, pos, rot_y, size, colour, band, art="#ffffff"):
    w, h = size
    return obj(name, pos, (0, rot_y, 0), kids=[
        part("Frame", "Box", (w + 0.1, h + 0.1, 0.03), "#37474f", (0, 0, 0), shading="Unlit", shadow=False),
        part("Paper", "Box", (w, h, 0.04), colour, (0, 0, 0), shading="Unlit", shadow=False),
        part("Band", "Box", (w, h * 0.18, 0.05), band, (0, h * 0.3, 0), shading="Unlit", shadow=False),
        part("Art", "Cylinder", (w * 0.45, 0.05, w * 0.45), art, (0, -h * 0.1, 0), (90, 0, 0), "Unlit", False)])

def door(name, pos, rot_y, colour="#8d6e63"):
    # A double door with a frame, push bars and a small lit sign over it.
    return obj(name, pos, (0, rot_y, 0), kids=[
        part("Frame", "Box", (2.1, 2.45, 0.08), "#eceff1", (0, 1.22, 0), shading="Unlit", shadow=False),
        part("LeafL", "Box", (0.92, 2.25, 0.1), colour, (-0.47, 1.13, 0), shadow=False),
        part("LeafR", "Box", (0.92, 2.25, 0.1), colour, (0.47, 1.13, 0), shadow=False),
        part("PaneL", "Box", (0.35, 0.6, 0.11), "#bfe3ff", (-0.47, 1.65, 0), shading="Unlit", shadow=False),
        part("PaneR", "Box", (0.35, 0.6, 0.11), "#bfe3ff", (0.47, 1.65, 0), shading="Unlit", shadow=False),
        part("Bar", "Capsule", (0.05, 1.6, 0.05), "#cfd8dc", (0, 1.05, 0.09), (0, 0, 90), shadow=False),
        part("Sign", "Box", (0.7, 0.22, 0.12), "#43a047", (0, 2.65, 0), shading="Unlit", shadow=False),
        part("SignMark", "Box", (0.4, 0.06, 0.13), WHITE, (0, 2.65, 0), shading="Unlit", shadow=False)])

def common_dressing():
    # Doors, notices and a drinking fountain: what every school or club hall has on its walls.
    k = [door("DoorSouth", (-0.6, 0, S + 0.1), 0, "#6d4c41"),
         door("DoorEast", (E - 0.1, 0, -5.6), -90, "#6d4c41"),
         poster("NoticeA", (E - 0.08, 2.9, -9.0), -90, (0.9, 1.2), "#fff8e1", ACCENT),
         poster("NoticeB", (E - 0.08, 2.9, -3.2), -90, (0.9, 1.2), "#e3f2fd", "#ffb300"),
         obj("Fountain", (E - 0.25, 0, -7.4), comps=[box_collider((0.5, 1.0, 0.6), (0, 0.5, 0))], kids=[
             part("Body", "Box", (0.36, 0.9, 0.5), "#b0bec5", (0.05, 0.45, 0)),
             part("Bowl", "Cylinder", (0.5, 0.12, 0.5), "#eceff1", (-0.05, 0.95, 0)),
             part("Spout", "Cylinder", (0.04, 0.12, 0.04), "#90a4ae", (-0.05, 1.05, 0))]),
         obj("Extinguisher", (W + 0.2, 0, -11.2), kids=[
             part("Tank", "Capsule", (0.2, 0.6, 0.2), "#d32f2f", (0, 0.75, 0)),
             part("Hook", "Box", (0.06, 0.2, 0.14), "#37474f", (-0.1, 1.1, 0))])]
    # Skirting along the padded walls, so the walls meet the floor with a line.
    k.append(shell("SkirtSouth", "Box", (LX, 0.14, 0.16), "#5d4037", (CX, 0.07, S + 0.1)))
    k.append(shell("SkirtEast", "Box", (0.16, 0.14, LZ), "#5d4037", (E - 0.1, 0.07, CZ)))
    return obj("Dressing", kids=k)

def floor_crest(star=True, ring=LINE, inner=LINE):
    # The team's crest painted on the floor the camera opens on: flat, walked over.
    k = [shell("Ring", "Cylinder", (2.2, 0.004, 2.2), ring, (0, 0.021, 0)),
         shell("Disc~accent", "Cylinder", (2.0, 0.004, 2.0), ACCENT, (0, 0.023, 0)),
         shell("Inner", "Cylinder", (1.3, 0.004, 1.3), inner, (0, 0.025, 0))]
    if star:
        k.append(shell("Mark~accent", "Cone", (0.9, 0.004, 0.9), ACCENT, (0, 0.027, 0)))
    return obj("FloorCrest", (0.9, 0, -0.7), kids=k)

def school_set():
    k = [floor_crest()]
    # A volleyball net across the court's far half, posts just outside the side lines.
    x = COURT["x"] + 0.4
    z = -10.6
    k.append(obj("Net", (0, 0, z), comps=[box_collider((0.3, 2.5, 0.3), (-x, 1.25, 0)), box_collider((0.3, 2.5, 0.3), (x, 1.25, 0))], kids=[
        part("PostL", "Cylinder", (0.12, 2.5, 0.12), "#cfd8dc", (-x, 1.25, 0)),
        part("PostR", "Cylinder", (0.12, 2.5, 0.12), "#cfd8dc", (x, 1.25, 0)),
        part("FootL", "Cylinder", (0.5, 0.08, 0.5), "#546e7a", (-x, 0.04, 0)),
        part("FootR", "Cylinder", (0.5, 0.08, 0.5), "#546e7a", (x, 0.04, 0)),
        part("Tape", "Box", (2 * x, 0.07, 0.03), WHITE, (0, 2.4, 0), shading="Unlit"),
        part("Mesh", "Box", (2 * x - 0.1, 0.85, 0.01), "#263238aa", (0, 1.95, 0), shading="Unlit", shadow=False),
        *[part(f"Cord{i}", "Box", (0.02, 0.85, 0.02), "#eceff1", (-x + 0.6 * (i + 1), 1.95, 0), shading="Unlit") for i in range(int(2 * x / 0.6) - 1)],
        part("Bottom", "Box", (2 * x, 0.03, 0.02), WHITE, (0, 1.52, 0), shading="Unlit")]))
    # Long school flags hanging from the south wall's top, and the school's crest between the windows.
    for i, fx in enumerate((-7.0, -2.4, 2.2, 6.8)):
        c = ACCENT if i % 2 == 0 else WHITE
        nm = f"Flag{i}~accent" if i % 2 == 0 else f"Flag{i}"
        k.append(obj(nm, (fx, 5.6, S + 0.08), comps=[sr("Box", (0.9, 3.6, 0.03), c, "Unlit", False)]))
        k.append(part(f"FlagRod{i}", "Cylinder", (0.05, 1.1, 0.05), "#ffd54f", (fx, 7.42, S + 0.12), (0, 0, 90), "Unlit", False))
        k.append(part(f"FlagTip{i}", "Cone", (0.9, 0.5, 0.03), c if i % 2 else WHITE, (fx, 3.55, S + 0.09), (180, 0, 0), "Unlit", False))
    k.append(obj("Crest", (0, 6.3, S + 0.08), kids=[
        part("Shield~accent", "Cylinder", (1.5, 0.04, 1.5), ACCENT, (0, 0, 0), (90, 0, 0), "Unlit", False),
        part("Ring", "Cylinder", (1.2, 0.05, 1.2), "#ffd54f", (0, 0, 0.01), (90, 0, 0), "Unlit", False),
        part("Inner", "Cylinder", (1.0, 0.06, 1.0), WHITE, (0, 0, 0.02), (90, 0, 0), "Unlit", False),
        part("Star", "Cone", (0.6, 0.5, 0.03), ACCENT, (0, 0.02, 0.03), None, "Unlit", False)]))
    # A trophy cabinet and a team bench on the east side, a slalom of cones and loose balls.
    cab = [part("Case", "Box", (2.0, 2.0, 0.5), "#6d4c41", (0, 1.0, 0)),
           part("Glass", "Box", (1.8, 1.5, 0.02), "#d6eef8", (0, 1.15, 0.26), shading="Unlit"),
           part("Shelf", "Box", (1.8, 0.04, 0.4), "#8d6e63", (0, 1.2, 0)),
           part("Cornice~accent", "Box", (2.1, 0.12, 0.56), ACCENT, (0, 2.05, 0))]
    for i, tx in enumerate((-0.55, 0.0, 0.55)):
        cab.append(part(f"Cup{i}", "Cone", (0.22, 0.3, 0.22), "#ffca28", (tx, 1.5, 0.05), (180, 0, 0)))
        cab.append(part(f"CupBase{i}", "Box", (0.14, 0.1, 0.14), "#ffca28", (tx, 1.27, 0.05)))
        cab.append(part(f"Plate{i}", "Cylinder", (0.3, 0.03, 0.3), "#ffd54f", (tx, 0.75, 0.1), (70, 0, 0)))
    k.append(obj("Trophies", (2.9, 0, S + 0.3), comps=[box_collider((2.0, 2.0, 0.5), (0, 1.0, 0))], kids=cab))
    k.append(low_bench("TeamBench", (-1.2, 0, -9.2), 0, 2.8))
    k.append(low_bench("TeamBench2", (-1.2, 0, -12.6), 0, 2.8))
    # Folded blue mats rolled out in front of the seats, for the warm-up.
    for i in range(3):
        k.append(shell(f"WarmMat{i}", "Box", (1.0, 0.04, 1.9), "#1e88e5" if i % 2 == 0 else "#1976d2", (2.4 + 1.02 * i, 0.02, -4.9)))
    k.append(shell("WarmMatSeam", "Box", (3.06, 0.045, 0.05), "#0d47a1", (3.42, 0.02, -4.9)))
    for i, (cx, cz) in enumerate(((3.6, -6.4), (3.0, -7.5), (3.6, -8.6), (3.0, -9.7))):
        k.append(cone(f"Cone{i}", (cx, 0, cz)))
    for i, (bx, bz, c) in enumerate(((4.6, -4.6, "#ef6c00"), (2.6, -10.4, "#f5f5f5"), (-1.6, -9.6, "#ef6c00"))):
        k.append(obj(f"Ball{i}", (bx, 0, bz), kids=[part("Ball", "Sphere", (0.24, 0.24, 0.24), c, (0, 0.12, 0))]))
    return obj("School", active=False, kids=k)

def fitness_set():
    k = []
    # A climbing wall on the south wall, its holds in bright colours, a thick mat at its foot.
    hold = ("#ff5252", "#ffeb3b", "#40c4ff", "#69f0ae", "#ff80ab", "#ffab40")
    wall = [part("Panel", "Box", (6.2, 6.4, 0.2), "#a1887f", (0, 3.3, 0.1), (-4, 0, 0)),
            part("PanelB", "Box", (2.4, 4.2, 0.22), "#8d6e63", (1.4, 4.2, 0.3), (-12, 0, 0)),
            part("Top~accent", "Box", (6.4, 0.2, 0.5), ACCENT, (0, 6.55, 0.3))]
    for i in range(30):
        hx = -2.8 + (i * 2.37) % 5.6
        hy = 0.6 + (i * 1.73) % 5.6
        wall.append(part(f"H{i}", "Box", (0.16, 0.16, 0.1), hold[i % 6], (hx, hy, 0.55 - 0.015 * hy if -0.2 < hx < 2.6 and hy > 2.1 else 0.3 - 0.07 * hy / 6)))
    k.append(obj("ClimbWall", (-4.2, 0, S + 0.05), kids=wall))
    k.append(obj("CrashMat", (-4.2, 0, S + 1.4), comps=[box_collider((6.0, 0.4, 1.8), (0, 0.2, 0))], kids=[
        part("Mat", "Box", (6.0, 0.35, 1.8), "#1565c0", (0, 0.175, 0)),
        part("Seam~accent", "Box", (6.02, 0.06, 1.82), ACCENT, (0, 0.3, 0))]))
    # A rubber floor in the weights corner, the rack of dumbbells and a bench.
    rack = [part("Frame", "Box", (0.6, 0.08, 3.0), "#37474f", (0, 0.45, 0)),
            part("FrameTop", "Box", (0.6, 0.08, 3.0), "#37474f", (-0.05, 0.95, 0)),
            part("LegA", "Box", (0.08, 1.0, 0.08), "#263238", (0, 0.5, -1.45)),
            part("LegB", "Box", (0.08, 1.0, 0.08), "#263238", (0, 0.5, 1.45))]
    for i in range(6):
        z = -1.2 + 0.48 * i
        for lvl, y in enumerate((0.56, 1.06)):
            r = 0.22 - 0.02 * i
            rack.append(part(f"Bell{lvl}{i}", "Capsule", (r, 0.42, r), "#212121" if (i + lvl) % 2 else "#546e7a", (0, y, z), (0, 0, 90)))
    k.append(obj("Dumbbells", (2.8, 0, S + 0.6), (0, 90, 0), comps=[box_collider((0.6, 1.1, 3.0), (0, 0.55, 0))], kids=rack))
    k.append(obj("PressBench", (2.4, 0, -9.0), (0, 70, 0), comps=[box_collider((1.3, 0.5, 0.4), (0, 0.25, 0))], kids=[
        part("Pad", "Box", (1.2, 0.12, 0.32), "#212121", (0, 0.45, 0)),
        part("PadEdge", "Capsule", (0.12, 1.2, 0.12), "#212121", (0, 0.45, 0), (0, 0, 90)),
        part("Leg", "Box", (0.9, 0.38, 0.08), "#90a4ae", (0, 0.2, 0)),
        part("UprightA", "Cylinder", (0.06, 1.2, 0.06), "#90a4ae", (-0.6, 0.6, 0.4)),
        part("UprightB", "Cylinder", (0.06, 1.2, 0.06), "#90a4ae", (-0.6, 0.6, -0.4)),
        part("Bar", "Cylinder", (0.04, 1.8, 0.04), "#cfd8dc", (-0.55, 1.15, 0), (90, 0, 0)),
        part("PlateA", "Cylinder", (0.45, 0.06, 0.45), "#212121", (-0.55, 1.15, 0.75), (90, 0, 0)),
        part("PlateB", "Cylinder", (0.45, 0.06, 0.45), "#212121", (-0.55, 1.15, -0.75), (90, 0, 0))]))
    for i, (kx, kz, c) in enumerate(((3.6, -7.3, "#ff7043"), (4.0, -7.5, "#ffca28"), (3.2, -7.2, "#66bb6a"))):
        k.append(obj(f"Kettle{i}", (kx, 0, kz), kids=[part("Bell", "Sphere", (0.26, 0.24, 0.26), c, (0, 0.13, 0)),
                                                      part("Grip", "Cylinder", (0.2, 0.04, 0.2), "#37474f", (0, 0.27, 0), (90, 0, 0))]))
    # Exercise balls and rolled-out mats for a class, and plants in every corner.
    for i, (bx, bz, c) in enumerate(((4.2, -11.2, "#ab47bc"), (3.3, -11.6, "#26c6da"), (4.6, -12.2, "#ffca28"))):
        k.append(obj(f"FitBall{i}", (bx, 0, bz), comps=[box_collider((0.6, 0.6, 0.6), (0, 0.3, 0))], kids=[part("Ball", "Sphere", (0.62, 0.6, 0.62), c, (0, 0.3, 0))]))
    for i, (mx, c) in enumerate(((-0.6, "#81c784"), (0.4, "#4db6ac"), (-1.6, "#aed581"))):
        k.append(obj(f"YogaMat{i}", (mx, 0, -7.6), kids=[shell("Mat", "Box", (0.6, 0.02, 1.7), c, (0, 0.012, 0)),
                                                        part("Roll", "Cylinder", (0.16, 0.6, 0.16), c, (0, 0.08, -0.9), (0, 0, 90))]))
    for i, (px, pz, sz) in enumerate(((4.4, -5.2, 1.0), (-0.6 - 1.6, S + 0.5, 1.2), (0.9, S + 0.5, 1.1))):
        k.append(potted_plant(f"Plant{i}", (px, 0, pz), sz, "#eceff1" if i % 2 else "#8d6e63"))
    # A stretching corner in front of the seats: a wide mat, a foam roller and a bottle.
    k.append(shell("StretchMat", "Box", (2.6, 0.04, 1.6), "#66bb6a", (3.4, 0.02, -4.9)))
    k.append(shell("StretchMatEdge", "Box", (2.64, 0.035, 1.64), "#2e7d32", (3.4, 0.018, -4.9)))
    k.append(part("Roller", "Cylinder", (0.2, 0.7, 0.2), "#7e57c2", (3.9, 0.14, -5.4), (0, 0, 90)))
    k.append(part("Bottle", "Cylinder", (0.1, 0.26, 0.1), "#29b6f6", (4.3, 0.17, -4.4)))
    # Motivation posters.
    k.append(poster("PosterB", (2.0, 3.2, S + 0.08), 0, (1.2, 1.6), "#f1f8e9", ACCENT, "#ff7043"))
    return obj("Fitness", active=False, kids=k)

def boxing_set():
    # The club's crest in its rubber floor: dark rings round the team colour, not the school's white paint.
    k = [floor_crest(True, "#f2c12e", "#26282b")]
    # A boxing ring filling the south-east corner: apron, canvas, corner posts, three ropes a side.
    x0, x1, z0, z1 = 1.4, 7.2, -13.7, -10.2
    cx, cz, lx, lz = (x0 + x1) / 2, (z0 + z1) / 2, x1 - x0, z1 - z0
    ring = [part("Apron~accent", "Box", (lx, 0.6, lz), ACCENT, (0, 0.3, 0)),
            part("Canvas", "Box", (lx + 0.1, 0.06, lz + 0.1), "#eceff1", (0, 0.63, 0)),
            part("Step", "Box", (1.0, 0.3, 0.5), "#37474f", (-lx / 2 + 1.2, 0.15, lz / 2 + 0.25))]
    corners = ((-lx / 2, -lz / 2, "#d32f2f"), (lx / 2, -lz / 2, WHITE), (lx / 2, lz / 2, "#1976d2"), (-lx / 2, lz / 2, WHITE))
    for i, (px, pz, c) in enumerate(corners):
        ring.append(part(f"Post{i}", "Cylinder", (0.14, 1.5, 0.14), "#b0bec5", (px, 1.3, pz)))
        ring.append(part(f"Pad{i}", "Capsule", (0.26, 0.9, 0.26), c, (px, 1.35, pz)))
    for lvl, y in enumerate((0.95, 1.3, 1.65)):
        c = ("#d32f2f", WHITE, "#1976d2")[lvl]
        ring.append(part(f"RopeN{lvl}", "Cylinder", (0.05, lx, 0.05), c, (0, y, lz / 2), (0, 0, 90)))
        ring.append(part(f"RopeS{lvl}", "Cylinder", (0.05, lx, 0.05), c, (0, y, -lz / 2), (0, 0, 90)))
        ring.append(part(f"RopeW{lvl}", "Cylinder", (0.05, lz, 0.05), c, (-lx / 2, y, 0), (90, 0, 0)))
        ring.append(part(f"RopeE{lvl}", "Cylinder", (0.05, lz, 0.05), c, (lx / 2, y, 0), (90, 0, 0)))
    k.append(obj("Ring", (cx, 0, cz), comps=[box_collider((lx, 1.8, lz), (0, 0.9, 0))], kids=ring))
    # Mirrors along the south wall's west half, with a rail, and a row of treadmills facing them.
    mir = []
    for i in range(4):
        mx = -7.2 + 1.5 * i
        mir.append(part(f"Frame{i}", "Box", (1.4, 2.6, 0.06), "#263238", (mx, 1.9, 0), shading="Unlit", shadow=False))
        mir.append(part(f"Glass{i}", "Box", (1.28, 2.48, 0.08), "#cfe6f2", (mx, 1.9, 0), shading="Unlit", shadow=False))
        mir.append(part(f"Glint{i}", "Box", (0.12, 1.6, 0.09), "#f4fbff", (mx - 0.3, 2.1, 0), (0, 0, 20), "Unlit", False))
    mir.append(part("Barre", "Cylinder", (0.06, 6.0, 0.06), "#cfd8dc", (-4.95, 1.0, 0.3), (0, 0, 90)))
    k.append(obj("Mirrors", (0, 0, S + 0.1), kids=mir))
    for i in range(3):
        tx = -6.6 + 1.6 * i
        k.append(obj(f"Treadmill{i}", (tx, 0, S + 1.6), comps=[box_collider((0.8, 1.3, 1.8), (0, 0.65, 0))], kids=[
            part("Deck", "Box", (0.8, 0.2, 1.8), "#37474f", (0, 0.12, 0)),
            part("Belt", "Box", (0.6, 0.03, 1.6), "#212121", (0, 0.23, 0.05)),
            part("PostL", "Box", (0.06, 1.2, 0.08), "#90a4ae", (-0.36, 0.75, -0.8), (-10, 0, 0)),
            part("PostR", "Box", (0.06, 1.2, 0.08), "#90a4ae", (0.36, 0.75, -0.8), (-10, 0, 0)),
            part("Console~accent", "Box", (0.8, 0.3, 0.14), ACCENT, (0, 1.35, -0.88), (25, 0, 0)),
            part("Screen", "Box", (0.4, 0.16, 0.02), "#69f0ae", (0, 1.37, -0.8), (25, 0, 0), "Unlit")]))
    # Heavy bags hung from a beam, blue rubber mats under them, gloves on the mats.
    k.append(shell("BagMat", "Plane", (4.4, 0, 2.6), "#0d47a1", (2.4, 0.024, -8.4)))
    k.append(part("BagBeam", "Box", (4.4, 0.25, 0.2), STEEL, (2.4, BH - 0.6, -8.4)))
    for i, (bx, c) in enumerate(((0.9, "#b71c1c"), (2.4, "#212121"), (3.9, "#b71c1c"))):
        k.append(obj(f"Bag{i}", (bx, 0, -8.5), comps=[box_collider((0.5, 1.2, 0.5), (0, 1.4, 0))], kids=[
            part("Bag", "Capsule", (0.5, 1.3, 0.5), c, (0, 1.45, 0)),
            part("Band", "Cylinder", (0.52, 0.1, 0.52), WHITE, (0, 1.85, 0)),
            part("Chain", "Cylinder", (0.03, BH - 2.75, 0.03), "#90a4ae", (0, (BH - 0.6 + 2.15) / 2, 0))]))
    for i, (gx, gz, c) in enumerate(((3.2, -7.3, "#d32f2f"), (3.45, -7.4, "#d32f2f"), (1.6, -9.4, "#1976d2"))):
        k.append(obj(f"Glove{i}", (gx, 0, gz), (0, 30 * i, 0), kids=[part("Fist", "Sphere", (0.22, 0.18, 0.28), c, (0, 0.09, 0)),
                                                               part("Cuff", "Cylinder", (0.16, 0.12, 0.16), WHITE, (0, 0.08, -0.16), (90, 0, 0))]))
    # A skipping corner in front of the seats: a blue mat, a rope and a towel.
    k.append(shell("SkipMat", "Box", (2.4, 0.04, 1.8), "#1565c0", (3.4, 0.02, -4.9)))
    k.append(shell("SkipMatLine", "Box", (2.0, 0.045, 0.06), WHITE, (3.4, 0.02, -4.9)))
    for i in range(6):
        a = math.radians(40 + i * 28)
        k.append(part(f"Rope{i}", "Cylinder", (0.03, 0.36, 0.03), "#ffca28", (3.2 + 0.5 * math.cos(a), 0.06, -4.6 + 0.35 * math.sin(a)), (90, -math.degrees(a), 0)))
    k.append(part("Towel", "Box", (0.5, 0.05, 0.35), WHITE, (4.2, 0.06, -5.3), (0, 20, 0)))
    # A fight poster and a towel rack.
    k.append(poster("FightPoster", (E - 0.08, 3.0, -11.8), -90, (1.1, 1.5), "#fff3e0", "#d32f2f", "#212121"))
    k.append(poster("FightPosterB", (0.9, 3.3, S + 0.08), 0, (1.1, 1.5), "#e3f2fd", ACCENT, "#d32f2f"))
    k.append(potted_plant("Plant0", (W + 0.5, 0, -11.3), 1.2))
    return obj("Boxing", active=False, kids=k)

FH = 5.6      # the fitness studio's lower ceiling
BH = 6.4      # the boxing club's roof

def glass_wall(name, axis, at, lo, hi, height, pitch=2.0, frame="#3c474f"):
    """A wall of glass from floor to ceiling: a sill, a head, mullions every pitch metres and a
    transom at door height, with a few pale glints so the panes read as glass. axis 'x' runs
    along x at z = at; 'z' runs along z at x = at. A collider keeps the walker inside."""
    k = []
    length, mid = hi - lo, (lo + hi) / 2
    def place(u, y):
        return (u, y, at) if axis == "x" else (at, y, u)
    def size(along, y, across):
        return (along, y, across) if axis == "x" else (across, y, along)
    k.append(shell("Sill", "Box", size(length, 0.3, 0.3), frame, place(mid, 0.15)))
    k.append(shell("Head", "Box", size(length, 0.25, 0.3), frame, place(mid, height - 0.12)))
    k.append(shell("Transom", "Box", size(length, 0.07, 0.12), frame, place(mid, 2.6)))
    n = int(round(length / pitch))
    for i in range(n + 1):
        u = lo + i * length / n
        k.append(shell(f"Mullion{i}", "Box", size(0.09, height, 0.14), frame, place(u, height / 2)))
        if i < n and i % 2 == 0:
            g = (0, 0, 35) if axis == "x" else (35, 0, 0)
            k.append(shell(f"Glint{i}", "Box", size(0.1, 1.6, 0.02), "#ffffff55", place(u + length / n * 0.35, 1.7), g, "Unlit"))
    solid = {"name": "Solid", "position": r4(*place(mid, height / 2)), "components": [box_collider(size(length, height, 0.3))]}
    k.append(solid)
    return obj(name, kids=k)

def tree(name, pos, size=1.0, leaf="#5aa84f", leaf2="#7cc35d"):
    return obj(name, pos, kids=[
        shell("Trunk", "Cylinder", (0.35 * size, 2.6 * size, 0.35 * size), "#7a5a43", (0, 1.3 * size, 0)),
        shell("Crown", "Sphere", (2.8 * size, 2.6 * size, 2.8 * size), leaf, (0, 3.4 * size, 0)),
        shell("CrownTop", "Sphere", (1.9 * size, 1.8 * size, 1.9 * size), leaf2, (0.35 * size, 4.4 * size, -0.2 * size))])

def outdoors():
    """What the studio's glass corner looks out on: a lawn, a hedge, trees and a summer sky."""
    k = [shell("Lawn", "Plane", (80, 0, 80), "#8cc265", (10, -0.01, 20), shading="Unlit"),
         shell("Path", "Plane", (2.2, 0, 40), "#d9d2c3", (10.5, 0.0, 10), shading="Unlit"),
         # The sky as two walls of colour, pale towards the horizon.
         shell("SkyNorth", "Box", (90, 40, 0.5), "#a9d6f5", (5, 24, 42), shading="Unlit"),
         shell("SkyNorthLow", "Box", (90, 6, 0.6), "#dcefff", (5, 3, 41.8), shading="Unlit"),
         shell("SkyEast", "Box", (0.5, 40, 90), "#a9d6f5", (42, 24, 0), shading="Unlit"),
         shell("SkyEastLow", "Box", (0.6, 6, 90), "#dcefff", (41.8, 3, 0), shading="Unlit"),
         shell("HedgeNorth", "Box", (24, 1.1, 0.9), "#4e8f3a", (0, 0.55, 12.6)),
         shell("HedgeEast", "Box", (0.9, 1.1, 26), "#4e8f3a", (9.6, 0.55, -2))]
    trees = [(-6.5, 16, 1.1), (-2.0, 19, 1.3), (2.6, 15.5, 1.0), (7.2, 18, 1.2), (12.5, 13.5, 1.1),
             (13.5, 6, 1.3), (12.0, -1.5, 1.0), (14.5, -8, 1.2), (12.5, -13.5, 1.1), (-10.5, 21, 1.2)]
    for i, (x, z, sz) in enumerate(trees):
        k.append(tree(f"Tree{i}", (x, 0, z), sz, ("#5aa84f", "#4f9a45", "#67b356")[i % 3], ("#7cc35d", "#8fce6a")[i % 2]))
    return obj("Outdoors", kids=k)

def fitness_shell():
    """A bright modern studio: polished concrete underfoot with a green rubber training floor and a
    pale wood deck for the stretching corner, concrete walls with a green band, a glass corner
    onto the garden to the north and east, and a pale wood slat ceiling with light lines."""
    k = []
    cz = CZ
    fl = [shell("Concrete", "Plane", (LX, 0, LZ), "#d6d2cb", (CX, 0.004, cz))]
    for i, x in enumerate(range(-6, 8, 2)):
        fl.append(shell(f"SeamX{i}", "Plane", (0.03, 0, LZ), "#bcb6ad", (x, 0.006, cz)))
    for i, z in enumerate(range(-12, 10, 2)):
        fl.append(shell(f"SeamZ{i}", "Plane", (LX, 0, 0.03), "#bcb6ad", (CX, 0.006, z)))
    # The training floor under the weights and the climbing wall, in the club's green rubber.
    fl.append(shell("Rubber~accent", "Plane", (12.4, 0, 6.0), ACCENT, (-1.6, 0.012, -10.9)))
    fl.append(shell("RubberEdge", "Plane", (12.6, 0, 6.2), "#e8f5e9", (-1.6, 0.01, -10.9)))
    for i in range(5):
        fl.append(shell(f"RubberLine{i}", "Plane", (0.05, 0, 6.0), "#1b5e20", (-6.8 + 2.1 * (i + 1) - 0.2, 0.014, -10.9)))
    # An agility ladder painted across the open floor, in the club's green.
    for side, z in (("A", -0.35), ("B", 0.35)):
        fl.append(shell(f"Ladder{side}~accent", "Plane", (6.0, 0, 0.06), ACCENT, (-1.0, 0.014, z)))
    for i in range(13):
        fl.append(shell(f"Rung{i}~accent", "Plane", (0.06, 0, 0.7), ACCENT, (-4.0 + 0.5 * i, 0.014, 0)))
    # The stretching deck under the seats: pale oak boards.
    deck_w, deck_d, deck_z = 15.4, 6.6, 5.3
    fl.append(shell("Deck", "Plane", (deck_w, 0, deck_d), "#e6cfa6", (-0.1, 0.012, deck_z), pattern="Planks"))
    k.append(obj("Floor", kids=fl))
    CONC, BAND = "#e3dfd8", "#cfcac2"
    wl = [shell("South", "Box", (LX + 0.6, FH, 0.3), CONC, (CX, FH / 2, S - 0.15), shading="Unlit", collider=True),
          shell("West", "Box", (0.3, FH, LZ), "#dad5cd", (W - 0.15, FH / 2, CZ), shading="Unlit", collider=True),
          shell("BandSouth~accent", "Box", (LX, 0.5, 0.04), ACCENT, (CX, 3.3, S + 0.02), shading="Unlit"),
          shell("BandWest~accent", "Box", (0.04, 0.5, LZ), ACCENT, (W + 0.02, 3.3, CZ), shading="Unlit"),
          shell("BaseSouth", "Box", (LX, 0.12, 0.06), BAND, (CX, 0.06, S + 0.03)),
          shell("BaseWest", "Box", (0.06, 0.12, LZ), BAND, (W + 0.03, 0.06, CZ))]
    # Form-tie dots in the concrete, in rows, so the walls read as cast concrete.
    for r, y in enumerate((1.3, 2.3, 4.3)):
        for i, x in enumerate(range(-7, 8, 2)):
            wl.append(shell(f"TieS{r}{i}", "Cylinder", (0.06, 0.02, 0.06), "#b9b3aa", (x, y, S + 0.01), (90, 0, 0), "Unlit"))
    # Pale wood slats on the west wall behind the stage and beside it.
    for i in range(30):
        z = -9.6 + 0.42 * i
        wl.append(shell(f"Slat{i}", "Box", (0.06, FH - 0.6, 0.22), "#d9b98a" if i % 2 else "#e2c497", (W + 0.04, (FH - 0.6) / 2 + 0.3, z), shading="Unlit"))
    wl.append(glass_wall("GlassNorth", "x", N + 0.1, W - 0.3, E + 0.3, FH))
    wl.append(glass_wall("GlassEast", "z", E + 0.1, S, N + 0.3, FH))
    k.append(obj("Walls", kids=wl))
    # The slat ceiling: a dark ground behind pale slats, crossed by lines of light.
    cl = [shell("Ground", "Box", (LX + 0.6, 0.1, LZ + 0.6), "#6f6357", (CX, FH + 0.05, CZ), shading="Unlit")]
    n = int(LX / 0.5)
    for i in range(n):
        x = W + 0.25 + i * LX / n
        cl.append(shell(f"Slat{i}", "Box", (0.26, 0.16, LZ), "#ead2a8" if i % 3 else "#e0c393", (x, FH - 0.08, CZ), shading="Unlit"))
    for i, z in enumerate((-10.5, -5.5, -0.5, 4.5)):
        cl.append(shell(f"LightLine{i}", "Box", (LX - 1.0, 0.05, 0.16), "#fffef6", (CX, FH - 0.18, z), shading="Unlit"))
    k.append(obj("Ceiling", kids=cl))
    return k

def fitness_dressing():
    k = []
    # Planters along the glass, and a living wall of leaves on the west wall north of the stage.
    for i, x in enumerate((-6.8, -3.9, -1.0, 1.9, 4.8)):
        k.append(obj(f"Planter{i}", (x, 0, N - 0.55), comps=[box_collider((1.6, 0.6, 0.6), (0, 0.3, 0))], kids=[
            part("Box", "Box", (1.6, 0.55, 0.6), "#eceae4", (0, 0.275, 0)),
            part("Soil", "Box", (1.5, 0.04, 0.5), "#5d4037", (0, 0.56, 0)),
            part("LeafA", "Sphere", (0.8, 0.7, 0.55), "#4caf50", (-0.4, 0.85, 0)),
            part("LeafB", "Sphere", (0.9, 0.9, 0.6), "#66bb6a", (0.25, 0.95, 0.02)),
            part("Grass", "Cone", (0.35, 0.9, 0.35), "#7cb342", (0.62, 0.95, -0.05))]))
    leaves = [part("Back", "Box", (0.1, 3.0, 5.2), "#2f5e2a", (0, 1.8, 0), shading="Unlit", shadow=False),
              part("Cap", "Box", (0.2, 0.1, 5.3), "#e2c497", (0.04, 3.33, 0), shadow=False)]
    greens = ("#2e7d32", "#43a047", "#66bb6a", "#388e3c", "#81c784")
    for i in range(24):
        col, row = i % 6, i // 6
        zz = -2.15 + col * 0.86 + 0.2 * ((row * 7 + col * 3) % 3 - 1)
        yy = 0.75 + row * 0.68 + 0.1 * ((col * 5 + row) % 3 - 1)
        leaves.append(part(f"Leaf{i}", "Sphere", (0.3, 0.78, 0.95), greens[(i * 3 + row) % 5], (0.1, yy, zz), shadow=False))
    k.append(obj("LivingWall", (W + 0.08, 0.2, 6.0), kids=leaves))
    # Planters hung from the slat ceiling along the glass, their leaves trailing.
    for i, (x, z) in enumerate(((-5.4, 8.4), (-0.2, 8.6), (4.2, 8.4), (6.9, 4.6), (6.9, -6.4), (6.9, -10.6))):
        k.append(obj(f"Hanging{i}", (x, 0, z), kids=[
            part("Cord", "Cylinder", (0.015, 1.2, 0.015), "#5d4037", (0, FH - 0.6, 0), shadow=False),
            part("Pot", "Sphere", (0.45, 0.36, 0.45), "#f5f3ef", (0, FH - 1.3, 0), shadow=False),
            part("Leaves", "Sphere", (0.62, 0.34, 0.62), "#43a047", (0, FH - 1.18, 0), shadow=False),
            part("TrailA", "Capsule", (0.14, 0.7, 0.14), "#66bb6a", (0.18, FH - 1.6, 0.05), (0, 0, 8), shadow=False),
            part("TrailB", "Capsule", (0.12, 0.55, 0.12), "#4caf50", (-0.16, FH - 1.55, -0.06), (0, 0, -10), shadow=False)]))
    for i, (px, pz, sz) in enumerate(((7.0, -12.8, 1.3), (7.0, 8.8, 1.2), (-7.2, 1.0, 1.0), (-2.2, -4.8, 0.9))):
        k.append(potted_plant(f"Fig{i}", (px, 0, pz), sz, "#fafafa" if i % 2 else "#37474f", "#43a047"))
    return k

def brick_wall(name, axis, at, lo, hi, height, facing, dado=1.4):
    """A brick wall, painted black below the dado, with a few patches of darker bricks: its
    courses are drawn by the Brick pattern, so the wall reads as brick without a brick per draw."""
    k = []
    length, mid = hi - lo, (lo + hi) / 2
    def place(u, y, off=0.0):
        return (u, y, at + facing * off) if axis == "x" else (at + facing * off, y, u)
    def size(along, y, across):
        return (along, y, across) if axis == "x" else (across, y, along)
    k.append(shell("Brick", "Box", size(length, height, 0.3), "#9b5240", place(mid, height / 2, -0.15), shading="Unlit", collider=True, pattern="Brick"))
    k.append(shell("Dado", "Box", size(length, dado, 0.04), "#2b2c30", place(mid, dado / 2, 0.02), shading="Unlit", pattern="Brick"))
    k.append(shell("DadoLine", "Box", size(length, 0.1, 0.05), "#f2c12e", place(mid, dado, 0.03), shading="Unlit"))
    for i in range(4):
        u = lo + length * (0.15 + 0.23 * i)
        k.append(shell(f"Patch{i}", "Box", size(1.4, 0.9, 0.015), "#87463a", place(u, dado + 1.2 + (i % 2) * 1.9, 0.004), shading="Unlit", pattern="Brick"))
    return obj(name, kids=k)

def boxing_shell():
    """An old brick warehouse turned boxing club: black rubber tiles on the floor, brick walls
    painted black to the dado, high steel windows, and an open roof of beams and round ducts
    with warm pendant lamps hanging low."""
    k = []
    fl = [shell("Rubber", "Plane", (LX, 0, LZ), "#34363a", (CX, 0.004, CZ))]
    for i, x in enumerate(range(-7, 8)):
        fl.append(shell(f"TileX{i}", "Plane", (0.025, 0, LZ), "#27292c", (x, 0.006, CZ)))
    for i, z in enumerate(range(-13, 10)):
        fl.append(shell(f"TileZ{i}", "Plane", (LX, 0, 0.025), "#27292c", (CX, 0.006, z)))
    # Worn concrete under the seats, cut into bays.
    fl.append(shell("Concrete", "Plane", (LX, 0, 7.6), "#625f5b", (CX, 0.01, 6.0)))
    for i, x in enumerate((-4.0, 0.0, 4.0)):
        fl.append(shell(f"Joint{i}", "Plane", (0.03, 0, 7.6), "#4c4a47", (x, 0.012, 6.0)))
    k.append(obj("Floor", kids=fl))
    wl = [brick_wall("North", "x", N, W - 0.3, E + 0.3, BH, -1),
          brick_wall("South", "x", S, W - 0.3, E + 0.3, BH, 1),
          brick_wall("West", "z", W, S, N, BH, 1),
          brick_wall("East", "z", E, S, N, BH, -1)]
    # High steel-framed windows on the south and west walls.
    win = []
    def window(name, pos, along_z, w=2.6, h=1.5):
        x, y, z = pos
        def sz(a, b, c): return (c, b, a) if along_z else (a, b, c)
        win.append(shell(name + "Glass", "Box", sz(w, h, 0.05), "#a9c4d4", pos, shading="Unlit"))
        win.append(shell(name + "Frame", "Box", sz(w + 0.16, 0.1, 0.08), "#2f3338", (x, y + h / 2, z)))
        win.append(shell(name + "Sill", "Box", sz(w + 0.16, 0.1, 0.12), "#2f3338", (x, y - h / 2, z)))
        win.append(shell(name + "Bar", "Box", sz(w, 0.05, 0.07), "#2f3338", pos))
        for j in range(4):
            u = -w / 2 + j * w / 3
            win.append(shell(f"{name}M{j}", "Box", sz(0.06, h, 0.07), "#2f3338", (x, y, z + u) if along_z else (x + u, y, z)))
    for i, x in enumerate((-5.4, -1.6, 2.2, 5.6)):
        window(f"S{i}", (x, 4.9, S + 0.01), False)
    for i, z in enumerate((-11.0, 0.5, 4.5)):
        window(f"W{i}", (W + 0.01, 4.9, z), True)
    wl.append(obj("Windows", kids=win))
    k.append(obj("Walls", kids=wl))
    # The roof: a dark deck, steel beams across, two round ducts along the hall.
    cl = [shell("Deck", "Box", (LX + 0.6, 0.1, LZ + 0.6), "#25262a", (CX, BH + 0.05, CZ), shading="Unlit")]
    for i, z in enumerate(range(-12, 10, 3)):
        cl.append(shell(f"Beam{i}", "Box", (LX, 0.45, 0.22), "#474c53", (CX, BH - 0.25, z)))
        cl.append(shell(f"Flange{i}", "Box", (LX, 0.05, 0.4), "#3b3f45", (CX, BH - 0.48, z)))
    for j, x in enumerate((-3.6, 3.4)):
        cl.append(shell(f"Duct{j}", "Cylinder", (0.75, LZ, 0.75), "#a7b0b6", (x, BH - 0.95, CZ), (90, 0, 0)))
        for r, z in enumerate(range(-12, 10, 4)):
            cl.append(shell(f"DuctRing{j}{r}", "Cylinder", (0.8, 0.1, 0.8), "#8d979e", (x, BH - 0.95, z), (90, 0, 0)))
    k.append(obj("Ceiling", kids=cl))
    return k

def pendant(name, pos, drop):
    """A warm lamp under a dark enamel shade on a long cord."""
    x, y, z = pos
    return obj(name, (x, 0, z), kids=[
        part("Cord", "Cylinder", (0.02, drop, 0.02), "#111111", (0, y + drop / 2, 0), shadow=False),
        part("Shade", "Cone", (0.62, 0.34, 0.62), "#1f3b2d", (0, y + 0.05, 0), shadow=False),
        part("Lip", "Cylinder", (0.64, 0.03, 0.64), "#d8b04a", (0, y - 0.11, 0), shading="Unlit", shadow=False),
        part("Bulb", "Sphere", (0.2, 0.2, 0.2), "#ffd27a", (0, y - 0.12, 0), shading="Unlit", shadow=False)])

def mural():
    """A graffiti piece sprayed across the north wall behind the seats: a row of fat, tilted
    bubble letters, each outlined in black over a dark drop shadow with white highlight marks, a
    swoosh under them, stars and a crown."""
    k = []
    letters = [(-5.8, 2.0, 1.7, 1.6, -8, "#ff4f9a"), (-4.4, 2.2, 1.8, 1.4, 6, "#ffc93c"), (-2.9, 1.95, 1.7, 1.7, -4, "#3fd8f0"),
               (-1.4, 2.15, 1.8, 1.4, 9, "#ff7a2f"), (0.1, 1.95, 1.7, 1.6, -6, "#8be04a"), (1.6, 2.2, 1.8, 1.4, 5, "#b657e8"),
               (3.1, 2.0, 1.7, 1.6, -9, "#ff4f9a"), (4.6, 2.15, 1.8, 1.4, 7, "#ffc93c")]
    for i, (x, y, w, h, tilt, c) in enumerate(letters):
        # Two lumps of colour make a letter's body, each ringed in black over a dark drop shadow;
        # the lumps of neighbours overlap, so the row reads as one sprayed word.
        lumps = ((x - w * 0.12, y + h * 0.1, w * 0.9, h * 0.8), (x + w * 0.14, y - h * 0.12, w * 0.8, h * 0.75))
        for j, (lx, ly, lw, lh) in enumerate(lumps):
            k.append(part(f"Shadow{i}{j}", "Sphere", (lw + 0.3, lh + 0.3, 0.02), "#2a1230", (lx + 0.14, ly - 0.14, 0.005), (0, 0, tilt), "Unlit", False))
            k.append(part(f"Line{i}{j}", "Sphere", (lw + 0.18, lh + 0.18, 0.03), "#111111", (lx, ly, 0.02 + 0.001 * i), (0, 0, tilt), "Unlit", False))
        for j, (lx, ly, lw, lh) in enumerate(lumps):
            k.append(part(f"Fill{i}{j}", "Sphere", (lw, lh, 0.04), c, (lx, ly, 0.035 + 0.001 * i), (0, 0, tilt), "Unlit", False))
        k.append(part(f"Shine{i}", "Box", (w * 0.22, 0.07, 0.05), "#ffffff", (x - w * 0.3, y + h * 0.28, 0.045 + 0.001 * i), (0, 0, tilt + 25), "Unlit", False))
        k.append(part(f"Dot{i}", "Box", (0.08, 0.08, 0.05), "#ffffff", (x - w * 0.08, y + h * 0.36, 0.045 + 0.001 * i), (0, 0, tilt + 25), "Unlit", False))
    k.append(part("Swoosh", "Box", (12.4, 0.2, 0.04), "#ffffff", (-0.6, 0.95, 0.03), (0, 0, -1.5), "Unlit", False))
    k.append(part("SwooshLine", "Box", (12.6, 0.34, 0.03), "#e91e63", (-0.6, 0.95, 0.02), (0, 0, -1.5), "Unlit", False))
    for i, (x, y) in enumerate(((-6.9, 3.3), (-0.6, 3.4), (5.9, 3.1))):
        k.append(part(f"Star{i}", "Cone", (0.5, 0.6, 0.04), "#ffeb3b", (x, y, 0.04), None, "Unlit", False))
    crown = [part("Band", "Box", (1.2, 0.22, 0.04), "#ffd600", (0, 0, 0), shading="Unlit", shadow=False)]
    for i in range(3):
        crown.append(part(f"Tip{i}", "Cone", (0.36, 0.5, 0.04), "#ffd600", (-0.45 + 0.45 * i, 0.3, 0), None, "Unlit", False))
    k.append(obj("Crown", (-4.2, 3.3, 0.05), (0, 0, 8), kids=crown))
    return obj("Mural", (0, 0, N - 0.06), (0, 180, 0), kids=k)

def neon(name, pos, rot_y, colour):
    """A neon sign on the wall: a ring round a lightning bolt, in glowing tubes on a dark board."""
    k = [part("Board", "Box", (2.2, 1.6, 0.05), "#1b1c20", (0, 0, 0), shading="Unlit", shadow=False)]
    k += [part(f"Tube{i}", "Box", (0.07, 0.45, 0.06), colour, (0.55 * math.sin(math.radians(i * 30)), 0.55 * math.cos(math.radians(i * 30)), 0.04),
               (0, 0, -i * 30 - 90 + 90), "Unlit", False) for i in range(12)]
    k.append(part("BoltA", "Box", (0.09, 0.55, 0.06), "#fff176", (0.06, 0.18, 0.05), (0, 0, -25), "Unlit", False))
    k.append(part("BoltB", "Box", (0.36, 0.08, 0.06), "#fff176", (0.0, -0.04, 0.05), None, "Unlit", False))
    k.append(part("BoltC", "Box", (0.09, 0.55, 0.06), "#fff176", (-0.06, -0.26, 0.05), (0, 0, -25), "Unlit", False))
    return obj(name, pos, (0, rot_y, 0), kids=k)

def boxing_dressing():
    k = [mural(), neon("Neon", (E - 0.05, 3.6, -3.9), -90, "#ff4f9a")]
    n = 0
    for x in (-4.6, 0.0, 4.6):
        for z in (-11.5, -7.0, -2.5, 2.0, 6.0):
            k.append(pendant(f"Lamp{n}", (x, 3.9, z), BH - 3.9 - 0.7))
            n += 1
    # Steel lockers along the north wall's east end.
    lk = []
    for i in range(5):
        x = -1.2 + 0.6 * i
        lk.append(part(f"Door{i}", "Box", (0.56, 1.9, 0.05), "#5c6f7b" if i % 2 else "#546672", (x, 0.95, -0.23)))
        lk.append(part(f"Vent{i}", "Box", (0.3, 0.12, 0.01), "#33404a", (x, 1.6, -0.26), shading="Unlit"))
    lk.append(part("Body", "Box", (3.0, 1.95, 0.45), "#4a5963", (0, 0.975, 0)))
    k.append(obj("Lockers", (5.2, 0, N - 0.25), comps=[box_collider((3.0, 1.95, 0.45), (0, 0.975, 0))], kids=lk))
    # A tyre and a stack of plates by the bags, a rack of skipping ropes on the west wall.
    k.append(obj("Tyre", (-1.0, 0, -10.6), comps=[box_collider((1.1, 0.35, 1.1), (0, 0.17, 0))], kids=[
        part("Rubber", "Cylinder", (1.1, 0.32, 1.1), "#1b1b1d", (0, 0.16, 0)),
        part("Hole", "Cylinder", (0.55, 0.33, 0.55), "#3a3b3f", (0, 0.165, 0))]))
    k.append(door("Door", (-0.6, 0, S + 0.1), 0, "#3e4449"))
    # A rack of gloves on the east wall above the cots, and a championship belt on a board beside it.
    rack = [part("Board", "Box", (0.05, 0.14, 2.2), "#6d4c41", (0, 1.5, 0), shadow=False)]
    for i, (z, c) in enumerate(((-0.85, "#d32f2f"), (-0.5, "#d32f2f"), (-0.1, "#1565c0"), (0.25, "#1565c0"), (0.65, "#212121"), (1.0, "#212121"))):
        rack.append(part(f"Glove{i}", "Sphere", (0.2, 0.26, 0.18), c, (-0.13, 1.22 - 0.04 * (i % 2), z), (0, 0, 8), shadow=False))
        rack.append(part(f"Cuff{i}", "Cylinder", (0.13, 0.1, 0.13), "#fafafa", (-0.13, 1.39 - 0.04 * (i % 2), z), shadow=False))
    rack.append(part("BeltBoard", "Box", (0.04, 0.7, 1.1), "#1b1c20", (0, 2.2, 0.1), shading="Unlit", shadow=False))
    rack.append(part("Belt", "Box", (0.05, 0.16, 0.95), "#8d1c1c", (-0.03, 2.18, 0.1), shadow=False))
    rack.append(part("Plate", "Cylinder", (0.34, 0.04, 0.34), "#ffd54f", (-0.05, 2.18, 0.1), (0, 0, 90), "Unlit", False))
    k.append(obj("GloveRack", (E - 0.06, 0, 2.7), kids=rack))
    # A kit bag on the floor under the rack.
    k.append(obj("KitBag", (E - 0.45, 0, 2.3), (0, 12, 0), comps=[box_collider((0.4, 0.4, 0.8), (0, 0.2, 0))], kids=[
        part("Bag", "Capsule", (0.4, 0.8, 0.36), "#b71c1c", (0, 0.19, 0), (90, 0, 0)),
        part("Strap", "Box", (0.06, 0.04, 0.7), "#212121", (0, 0.38, 0)),
        part("Stripe", "Box", (0.41, 0.05, 0.2), "#fafafa", (0, 0.2, 0.2))]))
    # The ice bath's corner on the west wall: white tiles, hooks with towels, a shelf of folded ones.
    tiles = [part("Tiles", "Box", (0.04, 2.3, 3.4), "#ece8df", (0, 1.15, 0), shading="Unlit", shadow=False)]
    for r in range(1, 8):
        tiles.append(part(f"Row{r}", "Box", (0.045, 0.02, 3.4), "#c9c3b8", (0, r * 0.3, 0), shading="Unlit", shadow=False))
    for c in range(1, 11):
        tiles.append(part(f"Col{c}", "Box", (0.045, 2.3, 0.02), "#c9c3b8", (0, 1.15, -1.7 + c * 0.31), shading="Unlit", shadow=False))
    tiles.append(part("Rail", "Cylinder", (0.04, 2.6, 0.04), "#c0c6ca", (0.1, 1.9, 0), (90, 0, 0)))
    for i, (z, c) in enumerate(((-0.9, "#d32f2f"), (0.0, "#fafafa"), (0.9, "#1565c0"))):
        tiles.append(part(f"Towel{i}", "Box", (0.05, 0.7, 0.45), c, (0.14, 1.55, z), shadow=False))
    k.append(obj("BathCorner", (W + 0.04, 0, -1.6), kids=tiles))
    k.append(poster("Bout", (E - 0.08, 2.6, -7.6), -90, (1.0, 1.4), "#ffeb3b", "#111111", "#d32f2f"))
    return k

def school_variant():
    school = school_set()
    school["children"] = [floor(), court(), walls(), ceiling(), bleachers(), hoop(), props(), common_dressing()] + school["children"]
    return school

def fitness_variant():
    v = fitness_set()
    v["children"] = fitness_shell() + [outdoors()] + fitness_dressing() + v["children"]
    return v

def boxing_variant():
    v = boxing_set()
    v["children"] = boxing_shell() + boxing_dressing() + v["children"]
    return v

def build():
    root = obj("GymHall", comps=[{"type": "Atmosphere", "SkyTop": "#9ec9f0", "SkyHorizon": "#f4efe4", "FogColour": "#f1ebdd",
                                  "FogStart": 16, "FogEnd": 45, "FogMax": 0.35, "Sky": False}],
               kids=[obj("Variants", kids=[school_variant(), fitness_variant(), boxing_variant()])])
    return root

# Where each gym opens: the character's place and heading (the play camera starts in front of
# her, so it looks back the other way): the school looks across the court to the stage, the studio
# into its glass corner, the boxing club at the ring.
STARTS = {"1_SchoolGymWhiteRed": ((0.0, 0, -6.5), 115), "2_Gym_Green": ((-1.5, 0, -1.0), -140), "3_Gym_Blue": ((1.0, 0, -4.6), -50)}
# The coin sign stands where each opening view shows it, clear of the camera.
SIGNS = {"1_SchoolGymWhiteRed": (-2.8, 0, -11.2), "2_Gym_Green": None, "3_Gym_Blue": (-3.9, 0, -7.6)}
# The pet on its crate (0.12 m, CoinsGym) a few metres off to one side of the opening view, by
# the stage, out on the studio floor clear of the seats and the beds, or by the ring; turned to
# face the camera.
PETS = {"1_SchoolGymWhiteRed": ((-4.2, 0.12, -4.0), 150), "2_Gym_Green": ((3.5, 0.12, -3.7), -105),
        "3_Gym_Blue": ((4.2, 0.12, -6.9), 165)}

# Each gym's key light and ambient: the school's warm afternoon through high windows, the studio's
# bright, cool daylight from its glass, the boxing club's low amber lamp light.
LIGHTS = {"1_SchoolGymWhiteRed": ([50, -30, 0], "#fff0da", 0.85, "#9a9ca8"),
          "2_Gym_Green": ([55, -15, 0], "#f3f8ff", 0.9, "#a9b3b6"),
          "3_Gym_Blue": ([62, 25, 0], "#ffd49c", 0.8, "#8a7c76")}

# The stage is the school's: the studio and the club take away its proscenium and curtains and
# dress its block as a platform of their own.
STAGE_FRAME = ("PillarS", "PillarN", "Header", "Crest", "CrestIn", "Pelmet", "Backdrop", "TieS", "TieN") + \
              tuple(f"Curtain{s}{k}" for s in "SN" for k in range(3))
STAGE_DRESS = {"Fitness": {"Block": "#ecebe6", "Floor": "#e2c497", "Skirt": "#9aa3a6", **{f"Panel{i}": "#d9b98a" if i % 2 else "#e2c497" for i in range(6)}},
               "Boxing": {"Block": "#2b2c30", "Floor": "#6b5446", "Skirt": "#f2c12e", **{f"Panel{i}": "#3a3c41" for i in range(6)}}}
# Things of the stations' set that belong to the school only: the first-aid box would hang on the studio's glass.
STATION_HIDES = {"School": (), "Fitness": ("FirstAid",), "Boxing": ()}

def main():
    root = build()
    room_accents = accent_paths(root["children"])
    write_prefab(os.path.join(ROOT, "content/prefabs/GymHall.json"),
                 "The gym halls of the three gym scenes (each scene shows its own variant). Written by tools/gen_room_gym.py: edit that, not this.", root)
    stations_gym.stations()
    rig_accents = stations_gym.ACCENTS
    for scene, palette in SCENES.items():
        path = os.path.join(ROOT, "content/scenes", scene + ".json")
        data = load_scene(path)
        mine = VARIANT_OF[scene]
        for o in data["objects"]:
            if o.get("name") == "Sun":
                rot, colour, intensity, ambient = LIGHTS[scene]
                o["rotation"] = rot
                o["components"] = [{"type": "KeyLight", "Colour": colour, "Intensity": intensity, "Ambient": ambient}]
            if o.get("prefab") == "GymHall":
                ov = colour_overrides(room_accents, palette)
                for name in VARIANT_OF.values():
                    ov[f"Variants/{name}"] = {"active": name == mine}
                o["overrides"] = ov
            if o.get("prefab") == "ShowcaseRig":
                ov = {k: val for k, val in o.get("overrides", {}).items() if not k.startswith("Stations/") and k != "Player"}
                ov.update(colour_overrides(rig_accents, palette))
                pos, heading = STARTS[scene]
                ov["Player"] = {"position": list(pos), "rotation": [0, heading, 0]}
                if mine != "School":
                    for n in STAGE_FRAME:
                        ov[f"Stations/Gym/PushUpStage/{n}"] = {"active": False}
                    for n, c in STAGE_DRESS[mine].items():
                        ov[f"Stations/Gym/PushUpStage/{n}"] = {"components": {"ShapeRenderer": {"Colour": c}}}
                for n in STATION_HIDES[mine]:
                    ov[f"Stations/Gym/{n}"] = {"active": False}
                o["overrides"] = ov
            if o.get("prefab") == "CoinsGym":
                # The coin at (6, 0, 0) hung over the nurse's cot: it waits between the cots instead.
                ov = o.setdefault("overrides", {})
                ov["Coin6"] = {"position": [5.0, 0, -0.9]}
                # The big coin floated in the swing's seat: it waits on the open floor east of the
                # treadmill, out of the run's, sit-ups' and swim's views (seen from the north) and
                # behind the seats' cameras.
                ov["BigCoin4"] = {"position": [3.0, 0, 0.6]}
                if SIGNS[scene]:
                    ov.setdefault("CoinSign", {})["position"] = list(SIGNS[scene])
                pet, yaw = PETS[scene]
                ov["PetSpot/PetAnchor"] = {"position": list(pet), "rotation": [0, yaw, 0]}
        save_scene(path, data)

if __name__ == "__main__":
    main()
