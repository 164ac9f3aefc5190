"""Writes the pool hall prefab and gives the three pool scenes their colours and their swim.

    python3 tools/gen_room_pool.py

Writes content/prefabs/PoolHall.json, and in content/scenes/4_Swim_Blue.json, 5_Swim_DarkBlue.json
and 6_Swim_Purple.json the overrides of the hall ("Environment"), of the rig's pool furniture
(Stations/Pool, tools/stations_pool.py) and of the swim: the rig's swimmers swim in a lane of
the basin instead of in the small pool they bring for the other themes, under a camera on the
deck. The basin lies south of the stations, so the play camera sees it as the scene opens.
"""
import math, os, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from indoor_kit import *
from rig_parts import look
import stations_pool
import pool_variants

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..")
W, E, N, S, H, RIDGE = -11.0, 11.0, 9.8, -17.0, 5.0, 8.5   # inner wall faces, eaves, ridge
CX, CZ, LX, LZ = (W + E) / 2, (N + S) / 2, E - W, N - S
PX0, PX1, PZ0, PZ1 = -9.0, 9.0, -15.6, -7.8                 # the basin
WATER_Y, FLOOR_Y = -0.12, -1.45
LANES = (-8.775, -10.725, -12.675, -14.625)                 # lane centres (z); ropes between
SWIM_AT = (1.2, WATER_Y - 0.2, LANES[1])                    # where the rig's swimmer swims
SWIM_CAM = ((3.6, 1.5, -8.6), (1.2, 0.0, LANES[1]))
TILE = "#c3d6dc"; GROUT = "#93abb2"; WALL = "#e9e6de"; WALL_END = "#f4f1ea"; WHITE = "#ffffff"; ACCENT = "#0288d1"
FRAME = "#aebfca"   # the roof's frame, seen against the sky and never in the light
POOL_TILE = "#cfeaf2"; POOL_GROUT = "#a9d3de"; SKY = "#d4ecfa"

# Each scene's colours (by the '~group' the parts are tagged with), its light and sky, and where
# the player stands and faces as it opens, so the three open on different views.
SCENES = {
    # A bright leisure pool: white and turquoise tiles under a glass vault, midday sun.
    "4_Swim_Blue": {"accent": "#0288d1", "water": "#29b6f6", "band": "#1fbcd2", "wallband": "#1fbcd2", "deck": "#f4f8f7", "grout": "#7fd3d6",
                    "wall": "#fbfbf6", "wallend": "#fdfdf9", "pooltile": "#c6f1f4", "sky": "#bfe6fb",
                    ".": {"Atmosphere": {"SkyTop": "#5eb3f0", "SkyHorizon": "#dff3ff", "FogColour": "#e6f6ff", "FogMax": 0.25}},
                    "light": {"rotation": [58, -25, 0], "Colour": "#fff3dc", "Intensity": 0.95, "Ambient": "#a9b6bf"},
                    "player": {"position": [-0.8, 0, -6.7], "rotation": [0, 45, 0]}, "open_side": 1},
    # A racing pool: cool grey tiles, navy panels, a flat lit ceiling with high windows.
    "5_Swim_DarkBlue": {"accent": "#1a237e", "water": "#1e5fb8", "band": "#1a237e", "wallband": "#1a237e", "deck": "#dcdfe3", "grout": "#7d8796",
                        "wall": "#e2e7ee", "wallend": "#e8ecf2", "pooltile": "#b9cfe6", "sky": "#b7c9e8",
                        ".": {"Atmosphere": {"SkyTop": "#1a237e", "SkyHorizon": "#7986cb", "FogColour": "#c5cde0", "FogMax": 0.3}},
                        "light": {"rotation": [72, 95, 0], "Colour": "#e4eeff", "Intensity": 0.8, "Ambient": "#9ea8bc"},
                        "player": {"position": [2.6, 0, -6.5], "rotation": [0, -110, 0]}, "open_side": -1},
    # An evening spa: dark purple stone and gold, warm low lantern light under a night sky.
    "6_Swim_Purple": {"accent": "#6a1b9a", "water": "#7a5cc8", "band": "#b39552", "wallband": "#3b2d4a", "deck": "#4a3a5c", "grout": "#96793f", "rail": "#d4a942",
                      "wall": "#54435e", "wallend": "#5a4865", "pooltile": "#5b4a8e", "sky": "#1d1846", "frame": "#3b3040", "coping": "#bfa27c", "furn": "#d9c3a0",
                      ".": {"Atmosphere": {"SkyTop": "#120c2e", "SkyHorizon": "#4a2c6a", "FogColour": "#2f2443", "FogMax": 0.3}},
                      "light": {"rotation": [38, 145, 0], "Colour": "#ffbf80", "Intensity": 0.75, "Ambient": "#6c5f86"},
                      "player": {"position": [5.6, 0, -6.3], "rotation": [0, 10, 0]}, "open_side": 1},
}
SCENE_KEYS = (".", "light", "player", "open_side")
START_ANGLE = 35   # the play camera opens this far round to the character's right (FreeLookRig)

def beside_player(palette, across, along):
    """A deck spot `across` metres to the open side of the player and `along` beyond them, as the
    opening camera sees it, and the yaw that turns a pet there to face that camera."""
    x, _, z = palette["player"]["position"]
    h = math.radians(palette["player"]["rotation"][1] + 180 + START_ANGLE)
    look, right = (math.sin(h), math.cos(h)), (math.cos(h), -math.sin(h))
    s = palette["open_side"] * across
    return [round(x + s * right[0] + along * look[0], 2), 0, round(z + s * right[1] + along * look[1], 2)], round(math.degrees(h), 1)

def deck():
    k = []
    # The tiled deck round the basin, in four slabs, top at 0.
    for name, (x0, x1, z0, z1) in (("North", (W, E, PZ1, N)), ("South", (W, E, S, PZ0)),
                                   ("West", (W, PX0, PZ0, PZ1)), ("East", (PX1, E, PZ0, PZ1))):
        k.append(shell(name + "~deck", "Box", (x1 - x0, 0.1, z1 - z0), TILE, ((x0 + x1) / 2, -0.05, (z0 + z1) / 2), pattern="Tiles"))
    grout = []
    for i, z in enumerate(range(int(PZ1) + 1, int(N) + 1)):
        grout.append(shell(f"Z{i}~grout", "Plane", (LX, 0, 0.03), GROUT, (CX, 0.004, z)))
    for i, x in enumerate(range(int(W) + 1, int(E))):
        grout.append(shell(f"X{i}~grout", "Plane", (0.03, 0, N - PZ1), GROUT, (x, 0.004, (N + PZ1) / 2)))
        grout.append(shell(f"XS{i}~grout", "Plane", (0.03, 0, PZ0 - S), GROUT, (x, 0.004, (PZ0 + S) / 2)))
    k.append(obj("Grout", kids=grout))
    # A band of coloured tiles round the basin, a stride back from the edge.
    d, w = 0.75, 0.3
    band = [shell("BandN~band", "Plane", (PX1 - PX0 + 2 * d + w, 0, w), ACCENT, ((PX0 + PX1) / 2, 0.006, PZ1 + d + w / 2)),
            shell("BandS~band", "Plane", (PX1 - PX0 + 2 * d + w, 0, w), ACCENT, ((PX0 + PX1) / 2, 0.006, PZ0 - d - w / 2)),
            shell("BandW~band", "Plane", (w, 0, PZ1 - PZ0 + 2 * d), ACCENT, (PX0 - d - w / 2, 0.006, (PZ0 + PZ1) / 2)),
            shell("BandE~band", "Plane", (w, 0, PZ1 - PZ0 + 2 * d), ACCENT, (PX1 + d + w / 2, 0.006, (PZ0 + PZ1) / 2))]
    k.append(obj("Border", kids=band))
    k.append(foreground())
    return obj("Deck", kids=k)

def foreground():
    """Flat marks on the deck between the play camera and the character, so the floor the scene
    opens on is not bare: a drain grille and the club's wave badge, clear of the spots."""
    k = [shell("DrainFrame", "Plane", (0.72, 0, 0.72), "#90a4ae", (-1.5, 0.006, -1.45)),
         shell("DrainHole", "Plane", (0.6, 0, 0.6), "#546e7a", (-1.5, 0.008, -1.45))]
    for i in range(5):
        k.append(shell(f"DrainBar{i}", "Plane", (0.05, 0, 0.58), "#b0bec5", (-1.5 - 0.24 + 0.12 * i, 0.01, -1.45)))
    k += [shell("BadgeRim", "Cylinder", (1.4, 0.004, 1.4), WHITE, (0.9, 0.006, -2.5)),
          shell("Badge~accent", "Cylinder", (1.2, 0.004, 1.2), ACCENT, (0.9, 0.008, -2.5))]
    # The wave across the badge: short strokes turned alternately, one above the other.
    for row, dz in enumerate((-0.15, 0.15)):
        for i in range(4):
            x = 0.9 - 0.36 + 0.24 * i
            k.append(shell(f"Wave{row}{i}", "Plane", (0.28, 0, 0.06), WHITE, (x, 0.0115, -2.5 + dz), (0, 35 if i % 2 else -35, 0)))
    return obj("Foreground", kids=k)

def basin():
    k = []
    lx, lz, cx, cz = PX1 - PX0, PZ1 - PZ0, (PX0 + PX1) / 2, (PZ0 + PZ1) / 2
    depth = -FLOOR_Y
    k.append(shell("Floor~pooltile", "Box", (lx, 0.1, lz), POOL_TILE, (cx, FLOOR_Y - 0.05, cz), pattern="Tiles"))
    k.append(shell("WallN~pooltile", "Box", (lx, depth, 0.1), POOL_TILE, (cx, FLOOR_Y / 2, PZ1 + 0.05), pattern="Tiles"))
    k.append(shell("WallS~pooltile", "Box", (lx, depth, 0.1), POOL_TILE, (cx, FLOOR_Y / 2, PZ0 - 0.05), pattern="Tiles"))
    k.append(shell("WallW~pooltile", "Box", (0.1, depth, lz), POOL_TILE, (PX0 - 0.05, FLOOR_Y / 2, cz), pattern="Tiles"))
    k.append(shell("WallE~pooltile", "Box", (0.1, depth, lz), POOL_TILE, (PX1 + 0.05, FLOOR_Y / 2, cz), pattern="Tiles"))
    for i, z in enumerate(LANES):
        k.append(shell(f"Lane{i}", "Plane", (lx - 3.0, 0, 0.25), "#1a3c6e", (cx, FLOOR_Y + 0.008, z)))
        for side, x in (("W", PX0 + 1.5), ("E", PX1 - 1.5)):
            k.append(shell(f"Lane{i}{side}", "Plane", (0.25, 0, 1.0), "#1a3c6e", (x, FLOOR_Y + 0.008, z)))
    for i, x in enumerate(range(int(PX0) + 1, int(PX1))):
        k.append(shell(f"TX{i}", "Plane", (0.025, 0, lz), POOL_GROUT, (x, FLOOR_Y + 0.005, cz)))
    for i, z in enumerate(range(int(PZ0) + 1, int(PZ1) + 1)):
        k.append(shell(f"TZ{i}", "Plane", (lx, 0, 0.025), POOL_GROUT, (cx, FLOOR_Y + 0.005, z)))
    # A band of coloured tiles just under the water line, and the white coping round the edge.
    k.append(shell("BandN~band", "Box", (lx, 0.2, 0.01), ACCENT, (cx, -0.3, PZ1 - 0.005), shading="Unlit"))
    k.append(shell("BandS~band", "Box", (lx, 0.2, 0.01), ACCENT, (cx, -0.3, PZ0 + 0.005), shading="Unlit"))
    k.append(shell("BandW~band", "Box", (0.01, 0.2, lz), ACCENT, (PX0 + 0.005, -0.3, cz), shading="Unlit"))
    k.append(shell("BandE~band", "Box", (0.01, 0.2, lz), ACCENT, (PX1 - 0.005, -0.3, cz), shading="Unlit"))
    cop = []
    for name, size, pos in (("CopingN", (lx + 0.8, 0.08, 0.4), (cx, 0.03, PZ1 + 0.2)), ("CopingS", (lx + 0.8, 0.08, 0.4), (cx, 0.03, PZ0 - 0.2)),
                            ("CopingW", (0.4, 0.08, lz), (PX0 - 0.2, 0.03, cz)), ("CopingE", (0.4, 0.08, lz), (PX1 + 0.2, 0.03, cz))):
        cop.append(obj(name + "~coping", pos, comps=[sr("Box", size, WHITE, shadow=False)]))
    # A rounded bullnose along the coping's inner edge.
    for name, size, pos, rot in (("NoseN", (0.12, lx + 0.8, 0.12), (cx, 0.04, PZ1 + 0.02), (0, 0, 90)), ("NoseS", (0.12, lx + 0.8, 0.12), (cx, 0.04, PZ0 - 0.02), (0, 0, 90)),
                                 ("NoseW", (0.12, lz, 0.12), (PX0 - 0.02, 0.04, cz), (90, 0, 0)), ("NoseE", (0.12, lz, 0.12), (PX1 + 0.02, 0.04, cz), (90, 0, 0))):
        cop.append(obj(name + "~coping", pos, rot, [sr("Capsule", size, WHITE, shadow=False)]))
    # Walkers stop at the edge.
    for name, size, pos in (("EdgeN", (lx + 0.8, 1.8, 0.3), (cx, 0.9, PZ1 + 0.15)), ("EdgeS", (lx + 0.8, 1.8, 0.3), (cx, 0.9, PZ0 - 0.15)),
                            ("EdgeW", (0.3, 1.8, lz), (PX0 - 0.15, 0.9, cz)), ("EdgeE", (0.3, 1.8, lz), (PX1 + 0.15, 0.9, cz))):
        cop.append(obj(name, pos, comps=[box_collider(size)]))
    k.append(obj("Coping", kids=cop))
    return obj("Basin", kids=k)

def water():
    lx, lz = PX1 - PX0, PZ1 - PZ0
    w = obj("Water~water", ((PX0 + PX1) / 2, WATER_Y - 0.01, (PZ0 + PZ1) / 2), comps=[sr("Box", (lx, 0.02, lz), "#29b6f6", "Water", shadow=False)])
    return [w]

def ropes():
    k = []
    for r, z in enumerate(((LANES[0] + LANES[1]) / 2, (LANES[1] + LANES[2]) / 2, (LANES[2] + LANES[3]) / 2)):
        segs = []
        n = 12
        step = (PX1 - PX0) / n
        for i in range(n):
            if i in (0, n - 1): name, c = f"S{i}", "#e53935"
            elif i % 2: name, c = f"S{i}", WHITE
            else: name, c = f"S{i}~accent", ACCENT
            segs.append(obj(name, (PX0 + (i + 0.5) * step, 0, 0), (0, 0, 90), [sr("Cylinder", (0.1, step - 0.04, 0.1), c)]))
        k.append(obj(f"Rope{r}", (0, WATER_Y + 0.02, z), kids=segs))
    return obj("Ropes", kids=k)

def ladder(name, x, z, facing):
    # facing 0: the water lies to +z of the edge; 180: to -z.
    parts = []
    # Each rail rises out of the water, runs over the edge at hand height and stands on the deck:
    # a slanted top read as a pole leaning on nothing.
    for side, lx in (("L", -0.3), ("R", 0.3)):
        parts.append(part(f"Rail{side}~rail", "Cylinder", (0.06, 1.9, 0.06), "#cfd8dc", (lx, -0.15, 0.12)))
        parts.append(part(f"Top{side}~rail", "Cylinder", (0.06, 0.46, 0.06), "#cfd8dc", (lx, 0.8, -0.08), (90, 0, 0)))
        parts.append(part(f"Post{side}~rail", "Cylinder", (0.06, 0.8, 0.06), "#cfd8dc", (lx, 0.4, -0.28)))
    for i in range(3):
        parts.append(part(f"Rung{i}~rail", "Cylinder", (0.04, 0.6, 0.04), "#cfd8dc", (0, -0.3 - 0.35 * i, 0.12), (0, 0, 90)))
    return obj(name, (x, 0, z), (0, facing, 0), kids=parts)

def entry_steps():
    # Tiled steps down into the shallow end, at the basin's north-east corner, with a rail.
    k = []
    x0, x1 = PX1 - 2.4, PX1
    for i in range(3):
        top = -0.35 * (i + 1)
        depth = 0.4 * (i + 1)
        k.append(shell(f"Step{i}~pooltile", "Box", (x1 - x0, top - FLOOR_Y, depth), POOL_TILE, ((x0 + x1) / 2, (top + FLOOR_Y) / 2, PZ1 - depth / 2), pattern="Tiles"))
        k.append(shell(f"Nose{i}~accent", "Box", (x1 - x0, 0.04, 0.06), ACCENT, ((x0 + x1) / 2, top - 0.02, PZ1 - depth + 0.03)))
    # The post stops where the handrail meets it, so the two read as one rail down the steps.
    k.append(part("RailPost~rail", "Cylinder", (0.06, 0.86, 0.06), "#cfd8dc", (x0 + 0.3, 0.43, PZ1 + 0.15)))
    k.append(part("Rail~rail", "Cylinder", (0.06, 1.6, 0.06), "#cfd8dc", (x0 + 0.3, 0.35, PZ1 - 0.5), (55, 0, 0)))
    return obj("EntrySteps", kids=k)

def ladders():
    return obj("Ladders", kids=[ladder("Ladder0", -2.6, PZ1, 180), ladder("Ladder1", 5.7, PZ1, 180),
                                ladder("Ladder2", -4.0, PZ0, 0), ladder("Ladder3", 4.0, PZ0, 0)])

def blocks():
    k = []
    for i, z in enumerate(LANES):
        k.append(obj(f"Block{i}", (PX1 + 0.45, 0, z), (0, 90, 0), kids=[
            part("Stand", "Box", (0.5, 0.7, 0.5), "#eceff1", (0, 0.35, 0)),
            part("Top~accent", "Box", (0.55, 0.06, 0.6), ACCENT, (0, 0.73, -0.05), (-8, 0, 0)),
            part("Number", "Box", (0.3, 0.3, 0.02), WHITE, (0, 0.45, -0.26), shading="Unlit")]))
    return obj("Blocks", kids=k)

def flags():
    # Backstroke flags strung across the lanes near each end.
    k = []
    for f, x in enumerate((PX0 + 4.0, PX1 - 4.0)):
        parts = [part("PostN", "Cylinder", (0.06, 1.9, 0.06), WHITE, (0, 0.95, PZ1 + 0.5)),
                 part("PostS", "Cylinder", (0.06, 1.9, 0.06), WHITE, (0, 0.95, PZ0 - 0.5)),
                 part("Line", "Box", (0.015, 0.015, PZ1 - PZ0 + 1.0), "#eceff1", (0, 1.85, (PZ0 + PZ1) / 2))]
        n = 11
        for i in range(n):
            z = PZ0 - 0.1 + (i + 0.5) * (PZ1 - PZ0 + 0.2) / n
            name, c = (f"F{i}~accent", ACCENT) if i % 3 == 0 else (f"F{i}", "#e53935" if i % 3 == 1 else WHITE)
            parts.append(obj(name, (0, 1.7, z), (180, 0, 0), [sr("Cone", (0.02, 0.3, 0.34), c, shadow=False)]))
        k.append(obj(f"Flags{f}", (x, 0, 0), kids=parts))
    return obj("Flags", kids=k)

def walls():
    # The solid shell; each variant brings its own windows (tools/pool_variants.py).
    k = [shell("North~wallend", "Box", (LX + 0.6, RIDGE + 0.2, 0.3), WALL_END, (CX, (RIDGE + 0.2) / 2, N + 0.15), shading="Unlit", collider=True),
         shell("South~wallend", "Box", (LX + 0.6, RIDGE + 0.2, 0.3), WALL_END, (CX, (RIDGE + 0.2) / 2, S - 0.15), shading="Unlit", collider=True),
         shell("East~wall", "Box", (0.3, H, LZ), WALL, (E + 0.15, H / 2, CZ), shading="Unlit", collider=True),
         shell("West~wall", "Box", (0.3, H, LZ), WALL, (W - 0.15, H / 2, CZ), shading="Unlit", collider=True),
         shell("BandNorth~wallband", "Box", (LX, 1.2, 0.06), ACCENT, (CX, 0.6, N - 0.03), shading="Unlit"),
         shell("BandSouth~wallband", "Box", (LX, 1.2, 0.06), ACCENT, (CX, 0.6, S + 0.03), shading="Unlit"),
         shell("BandEast~wallband", "Box", (0.06, 1.2, LZ), ACCENT, (E - 0.03, 0.6, CZ), shading="Unlit"),
         shell("BandWest~wallband", "Box", (0.06, 1.2, LZ), ACCENT, (W + 0.03, 0.6, CZ), shading="Unlit")]
    return obj("Walls", kids=k)

def roof():
    # A glass gable roof: two sloping glazed planes on white ribs, the ridge along the hall.
    half = (LX + 0.6) / 2
    rise = RIDGE - H
    length = math.hypot(half, rise)
    angle = math.degrees(math.atan2(rise, half))
    k = []
    for side, sign in (("West", -1), ("East", 1)):
        x = sign * half / 2
        rot = (0, 0, sign * angle)
        k.append(shell(f"Glass{side}~sky", "Box", (length, 0.05, LZ + 0.6), SKY, (x, H + rise / 2 + 0.03, CZ), rot, shading="Unlit"))
        k.append(shell(f"Purlin{side}~frame", "Box", (0.12, 0.14, LZ), FRAME, (x, H + rise / 2 - 0.08, CZ), shading="Unlit"))
        for i, z in enumerate(range(int(S) + 1, int(N) + 1, 3)):
            k.append(shell(f"Rib{side}{i}~frame", "Box", (length, 0.2, 0.12), FRAME, (x, H + rise / 2 - 0.1, z), rot, shading="Unlit"))
    k.append(shell("Ridge~frame", "Box", (0.3, 0.3, LZ), FRAME, (0, RIDGE - 0.1, CZ), shading="Unlit"))
    k.append(shell("EavesW", "Box", (0.4, 0.3, LZ), WHITE, (W + 0.2, H, CZ)))
    k.append(shell("EavesE", "Box", (0.4, 0.3, LZ), WHITE, (E - 0.2, H, CZ)))
    return obj("Roof", kids=k)

def lounger(name, pos, rot):
    return obj(name, pos, (0, rot, 0), comps=[box_collider((0.75, 0.6, 1.9), (0, 0.3, 0))], kids=[
        part("Frame", "Box", (0.75, 0.08, 1.9), "#eceff1", (0, 0.25, 0)),
        part("Cushion~accent", "Box", (0.7, 0.08, 1.5), ACCENT, (0, 0.32, 0.15)),
        part("Back~accent", "Box", (0.7, 0.08, 0.7), ACCENT, (0, 0.55, -0.8), (-50, 0, 0)),
        part("Towel", "Box", (0.5, 0.02, 0.9), WHITE, (0, 0.37, 0.35)),
        part("LegsS", "Box", (0.7, 0.24, 0.06), "#b0bec5", (0, 0.12, -0.8)),
        part("LegsN", "Box", (0.7, 0.24, 0.06), "#b0bec5", (0, 0.12, 0.8))])

def palm(name, pos):
    parts = [part("Pot", "Cylinder", (0.7, 0.6, 0.7), "#8d6e63", (0, 0.3, 0)),
             part("Trunk", "Cylinder", (0.12, 1.6, 0.12), "#795548", (0, 1.3, 0))]
    for i in range(6):
        parts.append(part(f"Leaf{i}", "Capsule", (0.35, 1.6, 0.1), "#43a047", (0, 2.2, 0), (60, i * 60, 0)))
    return obj(name, pos, comps=[box_collider((0.8, 2.0, 0.8), (0, 1.0, 0))], kids=parts)

def furniture():
    k = []
    for i, z in enumerate((-5.6, -2.0, 1.6, 5.2)):
        k.append(lounger(f"LoungerW{i}", (-9.7, 0, z), 90))
    for i, z in enumerate((-6.0, 2.6)):
        k.append(lounger(f"LoungerE{i}", (9.8, 0, z), -90))
    plants = [palm("Palm0", (-10.2, 0, 9.0)), palm("Palm1", (10.2, 0, 9.0)),
              palm("Palm2", (-10.3, 0, -16.3)), palm("Palm3", (10.3, 0, -16.3))]
    # Lockers, a clock and lifebuoys on the far (south) wall, beyond the water.
    back = [part("Bench", "Box", (6.0, 0.08, 0.4), "#b07a4a", (0, 0.42, -16.55))]
    for i in range(8):
        x = -3.5 + i
        name, c = (f"Locker{i}~accent", ACCENT) if i % 2 == 0 else (f"Locker{i}", "#90caf9")
        back.append(part(name, "Box", (0.96, 2.0, 0.4), c, (x, 1.0, -16.8), shading="Unlit"))
        back.append(part(f"Vent{i}", "Box", (0.5, 0.06, 0.02), "#eceff1", (x, 1.75, -16.59)))
    back.append(part("ClockRim~accent", "Cylinder", (0.9, 0.06, 0.9), ACCENT, (0, 3.4, S + 0.05), (90, 0, 0), "Unlit"))
    back.append(part("ClockFace", "Cylinder", (0.78, 0.07, 0.78), "#fffdf5", (0, 3.4, S + 0.06), (90, 0, 0), "Unlit"))
    back.append(part("ClockHand", "Box", (0.04, 0.3, 0.02), "#212121", (0.0, 3.48, S + 0.11), None, "Unlit"))
    for i, x in enumerate((-5.4, 5.4)):
        back.append(part(f"Buoy{i}", "Cylinder", (0.6, 0.1, 0.6), "#ff5722", (x, 1.7, S + 0.06), (90, 0, 0)))
        back.append(part(f"BuoyIn{i}", "Cylinder", (0.3, 0.11, 0.3), WALL, (x, 1.7, S + 0.06), (90, 0, 0)))
        back.append(part(f"BuoyBand{i}", "Box", (0.62, 0.1, 0.12), WHITE, (x, 1.7, S + 0.1)))
    k.append(obj("Back", comps=[box_collider((8.0, 2.0, 0.5), (0, 1.0, -16.75))], kids=back))
    # The pool's rules and two lifebuoys on the north wall, behind the seats.
    front = [part("Rules", "Box", (2.4, 1.3, 0.04), WHITE, (-3.0, 2.2, N - 0.03), shading="Unlit"),
             part("RulesHead~accent", "Box", (2.4, 0.3, 0.05), ACCENT, (-3.0, 2.7, N - 0.03), shading="Unlit")]
    for i in range(5):
        front.append(part(f"RulesLine{i}", "Box", (1.9 - 0.2 * (i % 2), 0.05, 0.05), "#90a4ae", (-3.05, 2.4 - 0.17 * i, N - 0.035), shading="Unlit"))
    for i, x in enumerate((1.5, 5.5)):
        front.append(part(f"Buoy{i}", "Cylinder", (0.6, 0.1, 0.6), "#ff5722", (x, 2.0, N - 0.06), (90, 0, 0)))
        front.append(part(f"BuoyIn{i}", "Cylinder", (0.3, 0.11, 0.3), WALL_END, (x, 2.0, N - 0.06), (90, 0, 0)))
        front.append(part(f"BuoyBand{i}", "Box", (0.62, 0.1, 0.12), WHITE, (x, 2.0, N - 0.1)))
    k.append(obj("Front", kids=front))
    # Kickboards stacked by the edge, and a bin of pull buoys.
    boards = [part(f"Board{i}", "Box", (0.45, 0.04, 0.3), c, (0, 0.02 + 0.045 * i, 0), (0, (i % 3 - 1) * 7, 0))
              for i, c in enumerate(("#ffeb3b", "#e53935", "#43a047", "#1e88e5", "#ffeb3b", "#ff7043"))]
    k.append(obj("Kickboards", (7.6, 0, -7.1), kids=boards))
    k.append(obj("BuoyBin", (8.4, 0, -6.6), comps=[box_collider((0.6, 0.6, 0.6), (0, 0.3, 0))], kids=[
        part("Bin~accent", "Box", (0.6, 0.55, 0.6), ACCENT, (0, 0.275, 0)),
        part("Buoy1", "Capsule", (0.14, 0.3, 0.14), "#ffeb3b", (-0.12, 0.6, 0.05), (0, 0, 70)),
        part("Buoy2", "Capsule", (0.14, 0.3, 0.14), "#e53935", (0.12, 0.62, -0.08), (0, 30, 80))]))
    return [obj("Loungers", kids=k), obj("Plants", kids=plants)]

def build():
    return obj("PoolHall", comps=[{"type": "Atmosphere", "SkyTop": "#6fb3ee", "SkyHorizon": "#e4f4ff", "FogColour": "#e4f4ff",
                                   "FogStart": 18, "FogEnd": 50, "FogMax": 0.3}],
               kids=[deck(), basin(), *water(), ropes(), ladders(), entry_steps(), blocks(), flags(), walls(), roof(), *furniture(),
                     common_dressing(), obj("Variants", kids=[lagoon_set(), arena_set(), mural_set()])])

def float_ring(name, pos, colour, r=0.45):
    segs = []
    for i in range(8):
        a = 2 * math.pi * i / 8
        segs.append(part(f"S{i}", "Capsule", (0.2, 2 * math.pi * r / 8 + 0.16, 0.2), colour if i % 2 == 0 else WHITE,
                         (r * math.sin(a), 0, r * math.cos(a)), (90, math.degrees(a) + 90, 0), shadow=False))
    return obj(name, pos, kids=segs)

def umbrella(name, pos, colours):
    k = [part("Pole", "Cylinder", (0.06, 2.3, 0.06), WHITE, (0, 1.15, 0)),
         part("Base", "Cylinder", (0.5, 0.1, 0.5), "#90a4ae", (0, 0.05, 0))]
    for i in range(8):
        a = i * 45
        k.append(part(f"Panel{i}", "Cone", (0.02, 0.9, 1.05), colours[i % 2], (0.55 * math.sin(math.radians(a)), 2.18, 0.55 * math.cos(math.radians(a))), (0, a, 0)))
    k.append(part("Canopy", "Cone", (2.2, 0.45, 2.2), colours[0], (0, 2.3, 0)))
    return obj(name, pos, comps=[box_collider((0.4, 2.3, 0.4), (0, 1.15, 0))], kids=k)

def lifeguard_chair():
    k = []
    for i, (lx, lz) in enumerate(((-0.35, -0.3), (0.35, -0.3), (-0.35, 0.3), (0.35, 0.3))):
        k.append(part(f"Leg{i}", "Box", (0.08, 1.9, 0.08), WHITE, (lx, 0.95, lz), (8 if lz > 0 else -8, 0, 0)))
    k += [part("Seat~accent", "Box", (0.8, 0.1, 0.6), ACCENT, (0, 1.9, 0)),
          part("Back~accent", "Box", (0.8, 0.7, 0.08), ACCENT, (0, 2.3, 0.3)),
          part("Step0", "Box", (0.7, 0.05, 0.12), WHITE, (0, 0.6, -0.36)),
          part("Step1", "Box", (0.7, 0.05, 0.12), WHITE, (0, 1.2, -0.34)),
          part("Buoy", "Cylinder", (0.5, 0.1, 0.5), "#ff5722", (0.45, 1.4, 0), (0, 0, 90))]
    return obj("LifeguardChair", (6.6, 0, -7.25), (0, 180, 0), comps=[box_collider((0.9, 2.4, 0.8), (0, 1.2, 0))], kids=k)

def common_dressing():
    # Towels left on the deck, a wet-floor sign and the lifeguard's chair at the basin's edge.
    k = [lifeguard_chair(),
         obj("WetSign", (4.1, 0, -7.3), (0, 25, 0), kids=[
             part("A", "Box", (0.4, 0.6, 0.03), "#ffd600", (0, 0.3, 0.08), (15, 0, 0)),
             part("B", "Box", (0.4, 0.6, 0.03), "#ffd600", (0, 0.3, -0.08), (-15, 0, 0)),
             part("Mark", "Box", (0.2, 0.2, 0.04), "#212121", (0, 0.36, 0.1), (15, 0, 45))]),
         obj("Towels", (1.3, 0, -3.4), (0, 18, 0), kids=[
             shell("TowelA", "Box", (0.7, 0.03, 1.3), "#ff8a65", (0, 0.015, 0)),
             shell("TowelAStripe", "Box", (0.7, 0.035, 0.16), WHITE, (0, 0.016, 0.4)),
             shell("TowelB", "Box", (0.7, 0.03, 1.3), "#4fc3f7", (0.8, 0.016, -0.2), (0, 8, 0)),
             shell("TowelBStripe", "Box", (0.16, 0.035, 1.3), WHITE, (0.8, 0.018, -0.2), (0, 8, 0)),
             part("FlipL", "Capsule", (0.1, 0.26, 0.05), "#26c6da", (-0.55, 0.03, 0.5), (90, 20, 0)),
             part("FlipR", "Capsule", (0.1, 0.26, 0.05), "#26c6da", (-0.7, 0.03, 0.45), (90, 30, 0)),
             part("Bottle", "Cylinder", (0.09, 0.24, 0.09), "#ffca28", (1.0, 0.12, -0.9))]),
         # A blue non-slip mat along the basin's edge, between the ladders.
         obj("EdgeMat", kids=[shell("Mat", "Box", (6.0, 0.02, 0.7), "#4fc3f7", (0.4, 0.01, -6.95)),
                              *[shell(f"Rib{i}", "Box", (0.05, 0.025, 0.62), "#29b6f6", (-2.4 + 0.4 * i, 0.012, -6.95)) for i in range(15)]])]
    return obj("Dressing", kids=k)

def lagoon_set():
    # The blue pool as a leisure pool: a slide into the far end, palms and parasols, rings and balls afloat.
    k = []
    tower = [part(f"Leg{i}", "Cylinder", (0.12, 3.0, 0.12), "#eceff1", (lx, 1.5, lz)) for i, (lx, lz) in enumerate(((-0.6, -0.6), (0.6, -0.6), (-0.6, 0.6), (0.6, 0.6)))]
    tower += [part("Deck", "Box", (1.4, 0.12, 1.4), "#ffca28", (0, 3.0, 0)),
              part("RailA", "Box", (1.4, 0.06, 0.06), "#ffca28", (0, 3.8, -0.7)),
              part("RailB", "Box", (0.06, 0.06, 1.4), "#ffca28", (-0.7, 3.8, 0)),
              part("Hood", "Cone", (1.8, 0.7, 1.8), "#ff7043", (0, 4.6, 0))]
    for i in range(10):
        tower.append(part(f"Rung{i}", "Cylinder", (0.04, 0.9, 0.04), "#b0bec5", (-0.7, 0.3 + 0.28 * i, 0), (90, 0, 0)))
    k.append(obj("SlideTower", (-9.9, 0, -14.6), comps=[box_collider((1.4, 3.0, 1.4), (0, 1.5, 0))], kids=tower))
    # The chute: curved in steps from the tower's deck down to the water.
    pts = [(-9.3, 2.95, -14.2), (-8.2, 2.4, -13.2), (-7.2, 1.8, -12.6), (-6.2, 1.1, -12.4), (-5.3, 0.45, -12.6), (-4.6, 0.0, -13.0)]
    for i in range(len(pts) - 1):
        (x0, y0, z0), (x1, y1, z1) = pts[i], pts[i + 1]
        dx, dy, dz = x1 - x0, y1 - y0, z1 - z0
        L = math.sqrt(dx * dx + dy * dy + dz * dz)
        yaw = math.degrees(math.atan2(dx, dz)); pitch = math.degrees(math.atan2(-dy, math.hypot(dx, dz)))
        mid = ((x0 + x1) / 2, (y0 + y1) / 2, (z0 + z1) / 2)
        k.append(part(f"Chute{i}", "Box", (0.8, 0.08, L + 0.1), "#29b6f6", mid, (pitch, yaw, 0)))
        k.append(obj(f"ChuteSide{i}", mid, (pitch, yaw, 0), kids=[
            part("L", "Capsule", (0.12, L + 0.1, 0.12), "#0288d1", (-0.42, 0.12, 0), (90, 0, 0)),
            part("R", "Capsule", (0.12, L + 0.1, 0.12), "#0288d1", (0.42, 0.12, 0), (90, 0, 0))]))
        k.append(part(f"Prop{i}", "Cylinder", (0.08, max(0.1, y0), 0.08), "#eceff1", (x0, y0 / 2, z0)) if x0 < PX0 - 0.1 else obj(f"Prop{i}", (x0, 0, z0)))
    for i, (rx, rz, c) in enumerate(((-2.0, -11.0, "#ff4081"), (-3.4, -14.2, "#ffd600"), (-5.6, -13.4, "#00e676"))):
        k.append(float_ring(f"Ring{i}", (rx, WATER_Y + 0.06, rz), c))
    for i, (bx, bz) in enumerate(((0.2, -12.8), (-6.4, -9.4), (6.0, -9.0))):
        k.append(obj(f"BeachBall{i}", (bx, WATER_Y + 0.2, bz), kids=[
            part("Ball", "Sphere", (0.4, 0.4, 0.4), WHITE, (0, 0, 0)),
            part("BandA", "Cylinder", (0.41, 0.12, 0.41), "#e53935", (0, 0, 0), (0, 0, 90)),
            part("BandB", "Cylinder", (0.41, 0.12, 0.41), "#1e88e5", (0, 0, 0), (90, 0, 0))]))
    k.append(umbrella("Parasol0", (-10.2, 0, -11.2), ("#ff7043", WHITE)))
    k.append(umbrella("Parasol1", (10.1, 0, -9.2), ("#26c6da", WHITE)))
    for i, (px, pz) in enumerate(((-10.3, -8.6), (-1.0, -16.4), (4.2, -16.4))):
        k.append(palm(f"Palm{i}", (px, 0, pz)))
    k.append(pool_variants.glass_vault())
    k.append(pool_variants.sea_windows())
    return obj("Lagoon", active=False, kids=k)

def arena_set():
    # The dark blue pool as a racing pool: a flat lit ceiling, the timing board, stands on the east deck, flags.
    k = [shell("Ceiling", "Box", (LX + 0.6, 0.2, LZ + 0.6), "#dfe6ee", (CX, H + 0.1, CZ))]
    n = 0
    for x in (-7.0, -2.4, 2.4, 7.0):
        for z in range(int(S) + 2, int(N), 4):
            k.append(shell(f"Light{n}", "Box", (2.6, 0.06, 0.5), "#fffdf0", (x, H - 0.03, z), shading="Unlit"))
            n += 1
    for i, z in enumerate(range(int(S) + 4, int(N), 4)):
        k.append(shell(f"Beam{i}", "Box", (LX, 0.35, 0.25), "#b0bec5", (CX, H - 0.2, z)))
    board = [part("Panel", "Box", (7.0, 2.0, 0.15), "#0d1b2a", (0, 0, 0), shading="Unlit")]
    for r in range(4):
        board.append(part(f"Lane{r}", "Box", (0.4, 0.3, 0.02), "#ffd600", (-3.0, 0.65 - 0.42 * r, -0.09), shading="Unlit"))
        board.append(part(f"Name{r}", "Box", (3.4, 0.2, 0.02), "#e0f7fa", (-0.6, 0.65 - 0.42 * r, -0.09), shading="Unlit"))
        board.append(part(f"Time{r}", "Box", (1.4, 0.24, 0.02), "#69f0ae", (2.4, 0.65 - 0.42 * r, -0.09), shading="Unlit"))
    board.append(part("Rim~accent", "Box", (7.2, 0.12, 0.18), ACCENT, (0, 1.06, 0)))
    # The timing board hangs on the end wall over the starting blocks, facing down the lanes.
    k.append(obj("TimingBoard", (E - 0.1, 2.75, (PZ0 + PZ1) / 2), (0, 90, 0), kids=board))
    stands = []
    for i in range(4):
        h = 0.4 * (i + 1)
        stands.append(part(f"Tier{i}", "Box", (0.6, h, 7.0), "#90a4ae" if i % 2 else "#b0bec5", (i * 0.6, h / 2, 0)))
        stands.append(part(f"Seat{i}~accent", "Box", (0.4, 0.06, 7.0), ACCENT, (i * 0.6 - 0.05, h + 0.03, 0)))
    k.append(obj("Stands", (PX0 - 0.3, 0, -11.7), (0, 180, 0), comps=[box_collider((2.4, 1.6, 7.0), (0.9, 0.8, 0))], kids=stands))
    flags = ("#e53935", "#fdd835", "#43a047", "#1e88e5", WHITE, "#8e24aa", "#fb8c00", "#00acc1")
    for i in range(8):
        fx = -8.4 + i * 2.4
        k.append(obj(f"Flag{i}", (fx, 4.2, N - 0.1), kids=[
            part("Cloth", "Box", (1.4, 0.9, 0.03), flags[i], (0, 0, 0), shading="Unlit", shadow=False),
            part("Stripe", "Box", (1.4, 0.2, 0.035), flags[(i + 3) % 8], (0, 0, 0), shading="Unlit", shadow=False)]))
    for i, fx in enumerate((-6.0, -2.0, 2.0, 6.0)):
        k.append(obj(f"SouthFlag{i}", (fx, 4.5, S + 0.1), kids=[part("Cloth", "Box", (1.6, 1.0, 0.03), flags[(i * 3) % 8], (0, 0, 0), shading="Unlit", shadow=False)]))
    k.append(obj("StartHorn", (PX1 + 0.6, 0, -7.6), kids=[part("Post", "Cylinder", (0.06, 1.3, 0.06), "#37474f", (0, 0.65, 0)),
                                                         part("Horn~accent", "Cone", (0.3, 0.4, 0.3), ACCENT, (0, 1.35, 0), (90, 0, 0))]))
    k.append(pool_variants.clerestory())
    return obj("Arena", active=False, kids=k)

def mural_set():
    # The purple pool as an evening spa: a gold and violet sea mural on the far wall, a stone
    # fountain on the deck, warm lanterns hung from the roof, stone columns and night windows.
    gold, stone = "#d4a942", "#8c7462"
    k = []
    mural = [part("Sea", "Box", (14.0, 3.2, 0.04), "#3a1f6e", (0, 2.8, 0), shading="Unlit", shadow=False)]
    for i in range(14):
        mural.append(part(f"Wave{i}", "Cylinder", (1.2, 0.05, 0.6), "#6a3fa0" if i % 2 else "#8157b8", (-6.5 + i, 2.1 + 0.25 * (i % 2), 0.03), (90, 0, 0), "Unlit", False))
    for i, (fx, fy, c) in enumerate(((-4.8, 3.2, "#f2c14e"), (-1.5, 3.7, "#e8a33c"), (2.2, 3.0, "#f6d77a"), (5.0, 3.6, "#e0b04a"))):
        mural.append(part(f"Fish{i}", "Sphere", (0.9, 0.5, 0.05), c, (fx, fy, 0.05), None, "Unlit", False))
        mural.append(part(f"Tail{i}", "Cone", (0.5, 0.4, 0.05), c, (fx + 0.6, fy, 0.05), (0, 0, 90), "Unlit", False))
        mural.append(part(f"Eye{i}", "Sphere", (0.1, 0.1, 0.05), "#2a1540", (fx - 0.25, fy + 0.05, 0.08), None, "Unlit", False))
    for i in range(7):
        mural.append(part(f"Bubble{i}", "Cylinder", (0.18 + 0.05 * (i % 3), 0.05, 0.18 + 0.05 * (i % 3)), "#b39ddb", (-5.5 + 1.8 * i, 4.0 + 0.3 * (i % 2), 0.05), (90, 0, 0), "Unlit", False))
    mural.append(part("FrameTop", "Box", (14.2, 0.15, 0.08), gold, (0, 4.45, 0), shading="Unlit"))
    mural.append(part("FrameFoot", "Box", (14.2, 0.15, 0.08), gold, (0, 1.15, 0), shading="Unlit"))
    k.append(obj("Mural", (0, 0, S + 0.08), kids=mural))
    # The fountain: a round stone bowl with a gold rim and an urn pouring into it.
    fountain = [part("Rim", "Cylinder", (2.2, 0.4, 2.2), stone, (0, 0.2, 0)),
                part("Band", "Cylinder", (2.26, 0.07, 2.26), gold, (0, 0.37, 0)),
                obj("KidWater~water", (0, 0.41, 0), comps=[sr("Cylinder", (1.9, 0.02, 1.9), "#8e6fd0", "Water", shadow=False)]),
                part("Pedestal", "Cylinder", (0.3, 0.7, 0.3), stone, (0, 0.75, 0)),
                part("Bowl", "Cylinder", (0.8, 0.14, 0.8), stone, (0, 1.12, 0)),
                part("BowlRim", "Cylinder", (0.84, 0.04, 0.84), gold, (0, 1.2, 0)),
                part("Urn", "Sphere", (0.34, 0.4, 0.34), gold, (0, 1.38, 0)),
                part("Spout", "Cylinder", (0.06, 0.5, 0.06), "#c7b8f0", (0, 1.0, 0), shading="Unlit", shadow=False)]
    k.append(obj("KiddiePool", (-0.7, 0, -6.3), comps=[box_collider((2.2, 0.6, 2.2), (0, 0.3, 0))], kids=fountain))
    # Warm lanterns hung from the roof over the water, in two rows.
    for i, (lx, lz) in enumerate(((-6.5, -9.0), (-2.2, -9.4), (2.2, -9.0), (6.5, -9.4),
                                  (-4.4, -13.6), (0.0, -14.0), (4.4, -13.6))):
        warm = "#ffc870" if i % 2 else "#ffb25c"
        k.append(obj(f"Lantern{i}", (lx, 0, lz), kids=[part("Cord", "Cylinder", (0.02, RIDGE - 4.4, 0.02), "#3b3040", (0, (RIDGE + 4.4) / 2, 0), shadow=False),
                                                       part("Cap", "Cylinder", (0.32, 0.08, 0.32), gold, (0, 4.46, 0), shadow=False),
                                                       part("Globe", "Sphere", (0.5, 0.6, 0.5), warm, (0, 4.1, 0), shading="Unlit", shadow=False)]))
    k.append(umbrella("Parasol0", (-10.2, 0, -12.2), ("#6a1b9a", gold)))
    k.append(pool_variants.spa_hall())
    return obj("Mural", active=False, kids=k)

VARIANT_OF = {"4_Swim_Blue": "Lagoon", "5_Swim_DarkBlue": "Arena", "6_Swim_Purple": "Mural"}
# What of the common hall each variant leaves out: the leisure pool has no racing gear, the
# racing pool no roof glass or plants, the spa no lockers or lifeguard's things.
HIDES = {"Lagoon": ("Roof", "Loungers/Front", "Ropes", "Blocks", "Flags", "Plants/Palm2", "Plants/Palm3"),
         "Arena": ("Roof", "Loungers/Front", "Plants/Palm0", "Plants/Palm1", "Plants/Palm2", "Plants/Palm3", "Dressing/Towels", "Dressing/EdgeMat"),
         "Mural": ("Ropes", "Loungers/Front", "Blocks", "Flags", "Loungers/Back", "Loungers/Kickboards", "Loungers/BuoyBin",
                   "Dressing/LifeguardChair", "Dressing/WetSign", "Dressing/EdgeMat")}

def swim_overrides():
    ov = {"Activities/PlayerSwim/Pool": {"active": False},
          # The camera circles the swimmer, where its view meets the water (the floor's height).
          "ActivityCameras/SwimCamera": {"position": r4(*SWIM_CAM[0]), "rotation": look(*SWIM_CAM),
                                         "components": {"OrbitView": {"FocusHeight": 0.0}}}}
    for n in range(1, 13):
        ov[f"Activities/PlayerSwim/P{n}P"] = {"position": r4(*SWIM_AT)}
    return ov

def main():
    root = build()
    room_accents = accent_paths(root["children"])
    write_prefab(os.path.join(ROOT, "content/prefabs/PoolHall.json"),
                 "The indoor pool the three pool scenes stand in. Written by tools/gen_room_pool.py: edit that, not this.", root)
    stations_pool.stations()
    rig_accents = stations_pool.ACCENTS
    for scene, palette in SCENES.items():
        path = os.path.join(ROOT, "content/scenes", scene + ".json")
        data = load_scene(path)
        colours = {k: c for k, c in palette.items() if k not in SCENE_KEYS}
        for o in data["objects"]:
            if o.get("name") == "Sun":
                light = dict(palette["light"])
                o["rotation"] = light.pop("rotation")
                o["components"] = [{"type": "KeyLight", **light}]
            if o.get("prefab") == "PoolHall":
                ov = colour_overrides(room_accents, colours)
                if "." in palette:
                    ov["."] = {"components": palette["."]}
                mine = VARIANT_OF[scene]
                for name in VARIANT_OF.values():
                    ov[f"Variants/{name}"] = {"active": name == mine}
                for hidden in HIDES[mine]:
                    ov[hidden] = {"active": False}
                o["overrides"] = ov
            if o.get("prefab") == "ShowcaseRig":
                ov = {k: val for k, val in o.get("overrides", {}).items()
                      if not k.startswith(("Stations/", "Activities/PlayerSwim/", "ActivityCameras/SwimCamera")) and k != "Player"}
                ov.update(colour_overrides(rig_accents, colours))
                ov.update(swim_overrides())
                ov["Player"] = palette["player"]
                o["overrides"] = ov
            if o.get("prefab") == "CoinsPool":
                # The sign stood where the water is now, and one coin inside the diving tower.
                ov = o.setdefault("overrides", {})
                # The coins' sign stands in the opening view, and the pet on its low stand by the
                # sign, clear of the character (the stand lifts it 0.1 m, CoinsPool).
                pet, yaw = beside_player(palette, 2.3, 2.1)
                pet[1] = 0.1
                ov["PetSpot/PetAnchor"] = {"position": pet, "rotation": [0, yaw, 0]}
                ov.setdefault("CoinSign", {})["position"] = beside_player(palette, 3.2, 2.6)[0]
                ov["Coin1"] = {"position": [-7.0, 0, -7.2]}
                # Coin7 hung in the ladder's rails at the basin's edge: it waits a stride along.
                ov["Coin7"] = {"position": [-4.4, 0, -7.1]}
                ov["Coin6"] = {"position": [4.0, 0, -6.6]}
        save_scene(path, data)

if __name__ == "__main__":
    main()
