"""The architecture that makes each pool scene its own place, around the same deck, basin and
stations (tools/gen_room_pool.py builds those and switches one of these sets on per scene):

    glass_vault   the leisure pool's barrel roof of glass, with clouds seen through it
    sea_windows   the leisure pool's tall side glazing, looking out on sea and palms
    clerestory    the racing pool's high strip of windows under its flat ceiling, and the
                  acoustic panels below
    spa_hall      the evening pool's stone columns, arched night windows, stars in the roof,
                  floor lanterns and floating lights

Every piece of a room's shell is a `shell` (no shadow); only props standing on the deck cast one.
"""
import math
from indoor_kit import shell
from rig_parts import obj, part, box_collider

W, E, N, S, H, RIDGE = -11.0, 11.0, 9.8, -17.0, 5.0, 8.5
CX, CZ, LX, LZ = (W + E) / 2, (N + S) / 2, E - W, N - S
PX0, PX1, PZ0, PZ1 = -9.0, 9.0, -15.6, -7.8
WATER_Y = -0.12
BAYS = (-14.2, -10.2, -6.2, -2.2, 1.8, 5.8)   # window bays along the side walls (z)

def _arc(half, rise, n):
    """(x, y, length, tilt) of the n flat segments of a shallow arc over -half..half rising `rise` above 0."""
    r = (half * half + rise * rise) / (2 * rise)
    yc = rise - r
    a = math.asin(half / r)
    out = []
    for i in range(n):
        t0, t1 = -a + 2 * a * i / n, -a + 2 * a * (i + 1) / n
        tm = (t0 + t1) / 2
        chord = 2 * r * math.sin((t1 - t0) / 2)
        rm = r * math.cos((t1 - t0) / 2)
        out.append((rm * math.sin(tm), yc + rm * math.cos(tm), chord + 0.02, math.degrees(tm)))
    return out, r, yc

def glass_vault(sky="#bfe6fb", frame="#ffffff"):
    """A barrel vault of glass from eave to eave, white ribs across it every few metres and the
    sky's clouds drifting over it (pale puffs just under the glass)."""
    half, rise, n = (LX + 0.6) / 2, 3.6, 10
    segs, r, yc = _arc(half, rise, n)
    k = []
    for i, (x, y, length, tilt) in enumerate(segs):
        k.append(shell(f"Glass{i}", "Box", (length, 0.05, LZ + 0.6), sky, (x, H + y + 0.04, CZ), (0, 0, tilt), shading="Unlit"))
        k.append(shell(f"Purlin{i}", "Box", (0.08, 0.1, LZ), frame, (x - (length / 2) * math.cos(math.radians(tilt)),
                                                                       H + y + (length / 2) * math.sin(math.radians(tilt)) - 0.04, CZ), shading="Unlit"))
    for j, z in enumerate(range(int(S) + 2, int(N) + 1, 4)):
        for i, (x, y, length, tilt) in enumerate(segs):
            k.append(shell(f"Rib{j}_{i}", "Box", (length, 0.22, 0.14), frame, (x, H + y - 0.08, z), (0, 0, tilt), shading="Unlit"))
    # Clouds: flattened white puffs just under the panes they float over.
    for c, (seg, z) in enumerate(((2, -13.0), (6, -9.0), (4, -3.0), (7, 2.5), (1, 5.5), (5, -15.5))):
        x, y, length, tilt = segs[seg]
        for p, (dx, dz, s) in enumerate(((0, 0, 1.0), (0.6, 0.7, 0.7), (-0.5, 0.8, 0.6), (0.3, -0.8, 0.65))):
            k.append(shell(f"Cloud{c}_{p}", "Sphere", (1.6 * s, 0.04, 2.4 * s), "#ffffff",
                           (x + dx * math.cos(math.radians(tilt)), H + y - 0.03 - dx * math.sin(math.radians(tilt)), z + dz),
                           (0, 0, tilt), shading="Unlit"))
    # Both gable ends glazed too, in upright strips under the arc, over a white transom.
    for end, z in (("N", N - 0.03), ("S", S + 0.03)):
        k.append(shell(f"{end}Transom", "Box", (LX, 0.16, 0.1), frame, (CX, H + 0.1, z)))
        for i, (x, y, length, tilt) in enumerate(segs):
            across = length * math.cos(math.radians(tilt))
            top = H + y - (length / 2) * abs(math.sin(math.radians(tilt))) - 0.02
            if top - H < 0.4:
                continue
            k.append(shell(f"{end}Pane{i}", "Box", (across, top - H - 0.15, 0.04), sky, (x, (top + H + 0.15) / 2, z), shading="Unlit"))
            k.append(shell(f"{end}Mullion{i}", "Box", (0.08, top - H - 0.15, 0.08), frame, (x - across / 2, (top + H + 0.15) / 2, z), shading="Unlit"))
    k.append(shell("EavesW", "Box", (0.5, 0.35, LZ), frame, (W + 0.2, H, CZ)))
    k.append(shell("EavesE", "Box", (0.5, 0.35, LZ), frame, (E - 0.2, H, CZ)))
    return obj("Vault", kids=k)

def _palm_silhouette(name, x, y0, z, face, h=2.2, lean=8):
    """A palm against the sky of a window: a leaning trunk and a crown of fronds, flat on the pane."""
    green, trunk = "#2f8f5b", "#7a5c3e"
    k = [shell("Trunk", "Box", (0.02, h, 0.14), trunk, (0, h / 2, 0), (lean, 0, 0), shading="Unlit")]
    top_z = -h * math.sin(math.radians(lean))
    for i, a in enumerate((-70, -35, 0, 35, 70, 110, -110)):
        k.append(shell(f"Frond{i}", "Box", (0.02, 0.14, 1.1), green, (0, h + 0.05, top_z), (a, 0, 0), shading="Unlit"))
    return obj(name, (x + face * 0.005, y0, z), kids=k)

def _sea_pane(k, name, x, z, face, width, along_x=False):
    """One tall pane over the wall's tiled band: sky above a strip of sea, surf and pale beach."""
    def box(n, size_across, h, colour, y, shading="Unlit"):
        size = (width, h, size_across) if along_x else (size_across, h, width)
        k.append(shell(f"{name}{n}", "Box", size, colour, (x, y, z), shading=shading))
    box("Sky", 0.04, 3.35, "#bfe6fb", 2.875)
    box("Sea", 0.045, 0.5, "#2bb3d9", 1.71)
    box("Surf", 0.05, 0.06, "#e9fbff", 1.43)
    box("Sand", 0.045, 0.2, "#f3e2b3", 1.3)
    box("Head", 0.12, 0.14, "#ffffff", 4.58, None)
    box("Transom", 0.08, 0.06, "#ffffff", 3.6, None)
    for j, d in enumerate((-width / 2, -width / 6, width / 6, width / 2)):
        size = (0.08 if j % 3 else 0.12, 3.4, 0.08 if j % 3 else 0.12)
        if along_x:
            size = (size[2], size[1], size[0])
        k.append(shell(f"{name}Mullion{j}", "Box", size, "#ffffff", (x + d, 2.9, z) if along_x else (x, 2.9, z + d)))

def sea_windows():
    """Tall panes along the long walls and the north wall: sky above a strip of sea and a pale
    beach, palms on the shore, so the leisure pool reads as open to a bright coast."""
    k = []
    for i, z in enumerate(BAYS):
        for side, x, face in (("E", E - 0.02, -1), ("W", W + 0.02, 1)):
            _sea_pane(k, f"{side}{i}", x, z, face, 3.4)
            if (i + (side == "E")) % 2 == 0:
                k.append(_palm_silhouette(f"{side}{i}Palm", x, 1.3, z + 0.6, face, 2.0 + 0.3 * (i % 3), 10 - 6 * (i % 2)))
    for i, x in enumerate((-8.0, -4.0, 0.0, 4.0, 8.0)):
        _sea_pane(k, f"N{i}", x, N - 0.02, -1, 3.2, along_x=True)
        if i in (1, 4):
            palm = _palm_silhouette(f"N{i}Palm", 0, 1.3, 0, 0, 2.3, 8)
            palm["position"] = [x - 0.7, 1.3, N - 0.05]
            palm["rotation"] = [0, 90, 0]
            k.append(palm)
    for i, x in enumerate((-8.0, 8.0)):
        _sea_pane(k, f"S{i}", x, S + 0.02, 1, 3.2, along_x=True)
    return obj("SeaWindows", kids=k)

def clerestory(sky="#b7c9e8", frame="#eef2f6", panel="#3a4fa8"):
    """A continuous band of windows high on both long walls, just under the flat ceiling, its
    mullions close like a sports hall's; below it, tall acoustic panels in the team colour."""
    k = []
    y, hgt = 4.35, 0.9
    for side, x in (("E", E - 0.02), ("W", W + 0.02)):
        k.append(shell(f"{side}Strip", "Box", (0.04, hgt, LZ - 0.4), sky, (x, y, CZ), shading="Unlit"))
        k.append(shell(f"{side}Sill", "Box", (0.2, 0.1, LZ - 0.4), frame, (x, y - hgt / 2 - 0.05, CZ)))
        for i in range(int(LZ / 1.5)):
            z = S + 0.9 + 1.5 * i
            k.append(shell(f"{side}M{i}", "Box", (0.08, hgt, 0.1), frame, (x, y, z)))
        for i, z in enumerate(BAYS):
            if side == "E" and z < PZ1:
                continue   # the timing board hangs there
            k.append(shell(f"{side}Panel{i}", "Box", (0.05, 2.1, 2.6), panel, (x, 2.45, z), shading="Unlit"))
            for j in range(4):
                k.append(shell(f"{side}Panel{i}Slot{j}", "Box", (0.06, 1.9, 0.06), "#2a3a84", (x, 2.45, z - 0.9 + 0.6 * j), shading="Unlit"))
    # The north wall: the same panels between the club's hanging banners.
    for i, x in enumerate((-8.0, -4.0, 0.0, 4.0, 8.0)):
        k.append(shell(f"NPanel{i}", "Box", (2.6, 2.1, 0.05), panel, (x, 2.45, N - 0.02), shading="Unlit"))
        for j in range(4):
            k.append(shell(f"NPanel{i}Slot{j}", "Box", (0.06, 1.9, 0.06), "#2a3a84", (x - 0.9 + 0.6 * j, 2.45, N - 0.03), shading="Unlit"))
    for i, x in enumerate((-6.0, -2.0, 2.0, 6.0)):
        k.append(obj(f"Banner{i}", (x, 0, N - 0.05), kids=[
            shell("Cloth", "Box", (0.9, 2.2, 0.03), "#f5f7fb", (0, 2.7, 0), shading="Unlit"),
            shell("Stripe", "Box", (0.9, 0.35, 0.035), panel, (0, 2.2, 0), shading="Unlit"),
            shell("Gold", "Box", (0.9, 0.12, 0.036), "#f2c230", (0, 1.95, 0), shading="Unlit"),
            shell("Star", "Box", (0.3, 0.3, 0.036), panel, (0, 3.1, 0), (0, 0, 45), shading="Unlit"),
            shell("Tip", "Box", (0.64, 0.64, 0.03), "#f5f7fb", (0, 1.6, 0), (0, 0, 45), shading="Unlit"),
            shell("Rod", "Cylinder", (0.05, 1.1, 0.05), "#b0bec5", (0, 3.82, 0), (0, 0, 90))]))
    return obj("Clerestory", kids=k)

def spa_hall():
    """Stone columns between arched windows full of night sky, stars through the glass roof,
    stone lanterns along the far deck and small lights floating on the water."""
    stone, stone_dark, gold, night = "#8c7462", "#6b5547", "#d4a942", "#221c52"
    k = []
    cols = [z - 2.0 for z in BAYS] + [BAYS[-1] + 2.0]
    for i, z in enumerate(cols):
        for side, x in (("E", E - 0.28), ("W", W + 0.28)):
            k.append(obj(f"Column{side}{i}", (x, 0, z), comps=[box_collider((0.56, H, 0.6), (0, H / 2, 0))], kids=[
                part("Base", "Box", (0.7, 0.3, 0.74), stone_dark, (0, 0.15, 0), shadow=False),
                part("Shaft", "Box", (0.52, H - 0.6, 0.56), stone, (0, H / 2, 0), shadow=False),
                part("Capital", "Box", (0.7, 0.22, 0.74), gold, (0, H - 0.26, 0), shadow=False)]))
    moon_at = 2
    for i, z in enumerate(BAYS):
        for side, x in (("E", E - 0.02), ("W", W + 0.02)):
            k.append(shell(f"{side}{i}Night", "Box", (0.04, 2.2, 1.9), night, (x, 2.5, z), shading="Unlit"))
            k.append(shell(f"{side}{i}Arch", "Cylinder", (1.9, 0.04, 1.9), night, (x, 3.6, z), (0, 0, 90), shading="Unlit"))
            k.append(shell(f"{side}{i}Rim", "Cylinder", (2.2, 0.03, 2.2), gold, (x, 3.6, z), (0, 0, 90), shading="Unlit"))
            k.append(shell(f"{side}{i}Sill", "Box", (0.16, 0.1, 2.2), gold, (x, 1.38, z)))
            k.append(shell(f"{side}{i}Bar", "Box", (0.06, 3.0, 0.05), gold, (x, 2.9, z), shading="Unlit"))
            for j, (dy, dz) in enumerate(((0.7, -0.5), (1.5, 0.45), (2.1, -0.2))):
                k.append(shell(f"{side}{i}Star{j}", "Box", (0.05, 0.06, 0.06), "#fff6d8", (x, 1.8 + dy * 0.9, z + dz), (45, 0, 0), shading="Unlit"))
            if i == moon_at and side == "W":
                k.append(shell("Moon", "Cylinder", (0.55, 0.05, 0.55), "#fff1c2", (x + 0.01, 3.3, z + 0.35), (0, 0, 90), shading="Unlit"))
    for i, x in enumerate((-8.0, -4.0, 0.0, 4.0, 8.0)):
        k.append(obj(f"ColumnN{i}", (x, 0, N - 0.28), comps=[box_collider((0.6, H, 0.56), (0, H / 2, 0))], kids=[
            part("Base", "Box", (0.74, 0.3, 0.7), stone_dark, (0, 0.15, 0), shadow=False),
            part("Shaft", "Box", (0.56, H - 0.6, 0.52), stone, (0, H / 2, 0), shadow=False),
            part("Capital", "Box", (0.74, 0.22, 0.7), gold, (0, H - 0.26, 0), shadow=False)]))
    for i, x in enumerate((-6.0, -2.0, 2.0, 6.0)):
        z = N - 0.02
        k.append(shell(f"N{i}Night", "Box", (1.9, 2.2, 0.04), night, (x, 2.5, z), shading="Unlit"))
        k.append(shell(f"N{i}Arch", "Cylinder", (1.9, 0.04, 1.9), night, (x, 3.6, z), (90, 0, 0), shading="Unlit"))
        k.append(shell(f"N{i}Rim", "Cylinder", (2.2, 0.03, 2.2), gold, (x, 3.6, z + 0.005), (90, 0, 0), shading="Unlit"))
        k.append(shell(f"N{i}Sill", "Box", (2.2, 0.1, 0.16), gold, (x, 1.38, z)))
        k.append(shell(f"N{i}Bar", "Box", (0.05, 3.0, 0.06), gold, (x, 2.9, z), shading="Unlit"))
        for j, (dy, dx) in enumerate(((0.7, -0.5), (1.5, 0.45), (2.1, -0.2))):
            k.append(shell(f"N{i}Star{j}", "Box", (0.06, 0.06, 0.05), "#fff6d8", (x + dx, 1.8 + dy * 0.9, z - 0.01), (0, 0, 45), shading="Unlit"))
    # A gold rail along the top of the dark stone wainscot.
    for name, size, pos in (("TrimN", (LX, 0.06, 0.08), (CX, 1.22, N - 0.06)), ("TrimS", (LX, 0.06, 0.08), (CX, 1.22, S + 0.06)),
                            ("TrimE", (0.08, 0.06, LZ), (E - 0.06, 1.22, CZ)), ("TrimW", (0.08, 0.06, LZ), (W + 0.06, 1.22, CZ))):
        k.append(shell(name, "Box", size, gold, pos))
    # Stars under the glass: small bright points, just below the roof's two slopes.
    half, rise = (LX + 0.6) / 2, RIDGE - H
    for i in range(36):
        u = ((i * 0.618) % 1.0) * 2 - 1
        z = S + 0.8 + ((i * 0.377) % 1.0) * (LZ - 1.6)
        x = u * (half - 0.8)
        y = RIDGE - abs(x) / half * rise - 0.12
        s = 0.07 if i % 3 else 0.11
        k.append(shell(f"Star{i}", "Box", (s, s, s), "#fff8e1" if i % 4 else "#ffe7a6", (x, y, z), (45, 0, 45), shading="Unlit"))
    # Stone lanterns along the far deck, before the mural.
    for i, x in enumerate((-7.2, -3.2, 3.2, 7.2)):
        k.append(obj(f"FloorLantern{i}", (x, 0, S + 0.75), comps=[box_collider((0.5, 1.1, 0.5), (0, 0.55, 0))], kids=[
            part("Foot", "Box", (0.5, 0.25, 0.5), stone_dark, (0, 0.125, 0)),
            part("Post", "Box", (0.26, 0.5, 0.26), stone, (0, 0.5, 0)),
            part("Light", "Box", (0.36, 0.3, 0.36), "#ffcf7a", (0, 0.9, 0), shading="Unlit", shadow=False),
            part("Cap", "Box", (0.56, 0.1, 0.56), stone_dark, (0, 1.1, 0))]))
    # Ferns in stone pots between the lanterns.
    for i, x in enumerate((-5.2, 5.2)):
        fern = [part("Pot", "Cylinder", (0.6, 0.5, 0.6), stone_dark, (0, 0.25, 0)),
                part("PotRim", "Cylinder", (0.66, 0.06, 0.66), gold, (0, 0.5, 0))]
        for j in range(6):
            fern.append(part(f"Frond{j}", "Capsule", (0.22, 1.1, 0.06), "#3f7a4a" if j % 2 else "#4f8f55", (0, 0.85, 0), (55, j * 60 + 15 * i, 0)))
        k.append(obj(f"Fern{i}", (x, 0, S + 0.75), comps=[box_collider((0.6, 1.0, 0.6), (0, 0.5, 0))], kids=fern))
    # Lights floating on the water, clear of the swimmer's lane.
    for i, (x, z) in enumerate(((-6.5, -13.1), (-3.0, -14.3), (0.5, -13.4), (4.2, -14.6), (7.0, -12.9),
                                (-7.8, -8.4), (5.5, -8.3), (-1.8, -12.4))):
        k.append(obj(f"Float{i}", (x, WATER_Y + 0.02, z), kids=[
            part("Leaf", "Cylinder", (0.5, 0.02, 0.5), "#3f7a52", (0, 0, 0), shadow=False),
            part("Flame", "Cylinder", (0.16, 0.1, 0.16), "#ffd27a", (0, 0.06, 0), shading="Unlit", shadow=False)]))
    return obj("SpaHall", kids=k)
