"""Writes the gym hall prefab and gives the three gym scenes their team colour.

    python3 tools/gen_room_gym.py

Writes content/prefabs/GymHall.json, and in content/scenes/1_SchoolGymWhiteRed.json,
2_Gym_Green.json and 3_Gym_Blue.json the colour overrides of the hall ("Environment") and of the
rig's gym furniture (Stations/Gym, tools/stations_gym.py). The hall is drawn round the activity
stations: the stage stands against the west wall, the nurse's corner against the east wall,
the seats and the bleachers at the north end, and the court fills the floor between them.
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

def floor():
    planks = []
    n = int(round(LX / 0.4))
    tones = ("#dcaa6c", "#d9a86a", "#e0b074", "#d5a365")
    for i in range(n):
        x = W + 0.2 + i * LX / n
        planks.append(shell(f"P{i}", "Plane", (LX / n + 0.01, 0, LZ), tones[i % 4], (x, 0.006, CZ)))
    return obj("Planks", kids=planks)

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
         shell("CircleOuter", "Cylinder", (3.6, 0.004, 3.6), LINE, (0, 0.008, zm)),
         shell("CircleInner~accent", "Cylinder", (3.44, 0.004, 3.44), ACCENT, (0, 0.012, zm)),
         shell("CircleDot", "Cylinder", (0.9, 0.004, 0.9), LINE, (0, 0.016, zm)),
         shell("KeySouth~accent", "Plane", (3.6, 0, 5.0), ACCENT, (0, 0.014, zs + 2.5)),
         shell("KeySouthEdge", "Plane", (3.76, 0, 5.16), LINE, (0, 0.01, zs + 2.5)),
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
    pads = [shell("PadSouth~accent", "Box", (LX, 2.2, 0.12), ACCENT, (CX, 1.1, S + 0.06), shading="Unlit"),
            shell("PadEast~accent", "Box", (0.12, 2.2, LZ - 2.6), ACCENT, (E - 0.06, 1.1, CZ - 1.3), shading="Unlit"),
            shell("PadWestSouth~accent", "Box", (0.12, 2.2, 3.3), ACCENT, (W + 0.06, 1.1, S + 1.65), shading="Unlit"),
            shell("PadWestNorth~accent", "Box", (0.12, 2.2, N - (-2.8)), ACCENT, (W + 0.06, 1.1, (N - 2.8) / 2), shading="Unlit"),
            shell("TrimSouth", "Box", (LX, 0.16, 0.14), WHITE, (CX, 2.28, S + 0.07), shading="Unlit"),
            shell("TrimEast", "Box", (0.14, 0.16, LZ - 2.6), WHITE, (E - 0.07, 2.28, CZ - 1.3), shading="Unlit"),
            shell("TrimWestNorth", "Box", (0.14, 0.16, N + 2.8), WHITE, (W + 0.07, 2.28, (N - 2.8) / 2), shading="Unlit")]
    k.append(obj("Padding", kids=pads))
    win = []
    def window(name, pos, along_z, w=3.0, h=2.4):
        sx = (0.05, h, w) if along_z else (w, h, 0.05)
        x, y, z = pos
        win.append(shell(name + "Glass", "Box", sx, "#bfe3ff", pos, shading="Unlit"))
        win.append(shell(name + "Bar", "Box", (0.09, 0.09, w) if along_z else (w, 0.09, 0.09), WHITE, pos))
        win.append(shell(name + "Mullion", "Box", (0.09, h, 0.09), WHITE, pos))
        win.append(shell(name + "Sill", "Box", (0.2, 0.08, w + 0.1) if along_z else (w + 0.1, 0.08, 0.2), WHITE, (x, y - h / 2 - 0.04, z)))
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

def build():
    root = obj("GymHall", comps=[{"type": "Atmosphere", "SkyTop": "#9ec9f0", "SkyHorizon": "#f4efe4", "FogColour": "#f1ebdd",
                                  "FogStart": 16, "FogEnd": 45, "FogMax": 0.35, "Sky": False}],
               kids=[floor(), court(), walls(), ceiling(), bleachers(), hoop(), props()])
    return root

def main():
    root = build()
    room_accents = accent_paths(root["children"])
    write_prefab(os.path.join(ROOT, "content/prefabs/GymHall.json"),
                 "The gym hall the three gym scenes stand in. Written by tools/gen_room_gym.py: edit that, not this.", root)
    stations_gym.stations()
    rig_accents = stations_gym.ACCENTS
    for scene, palette in SCENES.items():
        path = os.path.join(ROOT, "content/scenes", scene + ".json")
        data = load_scene(path)
        for o in data["objects"]:
            if o.get("prefab") == "GymHall":
                o["overrides"] = colour_overrides(room_accents, palette)
                if not o["overrides"]: del o["overrides"]
            if o.get("prefab") == "ShowcaseRig":
                ov = {k: val for k, val in o.get("overrides", {}).items() if not k.startswith("Stations/")}
                ov.update(colour_overrides(rig_accents, palette))
                o["overrides"] = ov
            if o.get("prefab") == "CoinsGym":
                # The coin at (6, 0, 0) hung over the nurse's cot: it waits between the cots instead.
                o.setdefault("overrides", {})["Coin6"] = {"position": [5.0, 0, -0.9]}
        save_scene(path, data)

if __name__ == "__main__":
    main()
