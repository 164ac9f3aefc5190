"""Dresses the café, the kimono garden and the bunny meadow for the play camera's view.

    python3 tools/gen_room_dressing.py

The three rooms were laid out by hand; this adds (or rewrites) one "Dressing" group in each of
content/prefabs/Cafe.json, Garden.json and Meadow.json, so the floor the camera opens on has a
foreground and a middle ground. Everything solid stands south of the activity spots (z < -6.5)
or beyond the walker's stop (z < -10), off the lines from the start to the spots; the rest lies
flat and may be walked over. It also warms the garden's pale gravel.
"""
import json, math, os, re, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from indoor_kit import shell, write_prefab, save_scene
from rig_parts import obj, part, box_collider, sr, r4

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..")
WHITE = "#ffffff"

def load(name):
    text = open(os.path.join(ROOT, "content/prefabs", name + ".json")).read()
    return json.loads(re.sub(r"^\s*//.*$", "", text, flags=re.M))["root"]

def save(name, root, what):
    write_prefab(os.path.join(ROOT, "content/prefabs", name + ".json"),
                 f"The {what}. Its Dressing group is written by tools/gen_room_dressing.py: edit that for it.", root)

def put(root, group, after=None):
    kids = [k for k in root["children"] if k.get("name") != group["name"]]
    kids.append(group)
    root["children"] = kids

def disc_rug(name, pos, r, colours, rings=3):
    # A round rug of concentric bands, flat on the floor.
    k = []
    for i in range(rings):
        d = 2 * r * (1 - i / (rings + 0.5))
        k.append(shell(f"Band{i}", "Cylinder", (d, 0.012, d), colours[i % len(colours)], (0, 0.006 + 0.003 * i, 0)))
    return obj(name, pos, kids=k)

# --- the café ----------------------------------------------------------------------------------

def cafe_table(name, pos, cloth, chairs=2, rot=0):
    k = [part("Top", "Cylinder", (0.9, 0.05, 0.9), WHITE, (0, 0.74, 0)),
         part("Cloth", "Cylinder", (0.96, 0.2, 0.96), cloth, (0, 0.66, 0)),
         part("Leg", "Cylinder", (0.08, 0.7, 0.08), "#8d6e63", (0, 0.35, 0)),
         part("Foot", "Cylinder", (0.45, 0.04, 0.45), "#8d6e63", (0, 0.02, 0)),
         part("Cake", "Cylinder", (0.22, 0.14, 0.22), "#fce4ec", (0.12, 0.84, 0.05), shadow=False),
         part("Berry", "Box", (0.06, 0.06, 0.06), "#e53935", (0.12, 0.94, 0.05), shadow=False),
         part("Cup", "Cylinder", (0.1, 0.1, 0.1), "#f8bbd0", (-0.2, 0.82, -0.1), shadow=False),
         part("Bloom", "Sphere", (0.14, 0.12, 0.14), "#ff80ab", (-0.05, 0.86, 0.2), shadow=False)]
    for i in range(chairs):
        a = math.radians(rot + 90 + i * 360 / chairs)
        cx, cz = 0.75 * math.sin(a), 0.75 * math.cos(a)
        yaw = math.degrees(a) + 180
        k.append(obj(f"Chair{i}", (cx, 0, cz), (0, yaw, 0), kids=[
            part("Seat", "Cylinder", (0.42, 0.08, 0.42), "#f48fb1", (0, 0.46, 0)),
            part("Back", "Box", (0.42, 0.45, 0.06), WHITE, (0, 0.75, -0.2)),
            part("BackTop", "Box", (0.46, 0.07, 0.08), "#f48fb1", (0, 0.98, -0.2)),
            part("Leg", "Box", (0.05, 0.44, 0.05), "#bcaaa4", (0, 0.22, 0))]))
    return obj(name, pos, comps=[box_collider((1.8, 1.0, 1.8), (0, 0.5, 0))], kids=k)

def cafe():
    k = []
    # A big round rug the camera opens on, under the walk from the start to the spots.
    k.append(disc_rug("RugFront", (1.0, 0, -3.6), 2.1, ("#c2185b", "#f8bbd0", "#fff0f5", "#ec407a"), 4))
    k.append(disc_rug("RugBack", (-1.0, 0, -8.6), 1.6, ("#ad1457", "#fce4ec", "#f48fb1"), 3))
    # Tables set for two beyond the spots, and a pastry counter along the south wall.
    for i, (x, z, c) in enumerate(((3.6, -8.0, "#f8bbd0"), (5.4, -11.4, "#b2ebf2"), (-5.8, -12.6, "#f8bbd0"))):
        k.append(cafe_table(f"Table{i}", (x, 0, z), c, 2, 30 * i))
    counter = [part("Body", "Box", (8.0, 1.0, 0.9), "#f8bbd0", (0, 0.5, 0)),
               part("Kick", "Box", (8.04, 0.14, 0.94), "#ad1457", (0, 0.07, 0)),
               part("Top", "Box", (8.2, 0.08, 1.0), WHITE, (0, 1.04, 0)),
               part("TopEdge", "Capsule", (0.08, 8.2, 0.08), WHITE, (0, 1.04, 0.5), (0, 0, 90)),
               part("Case", "Box", (5.0, 0.04, 0.7), "#fff0f5", (-1.2, 1.66, 0), shading="Unlit", shadow=False),
               part("Till", "Box", (0.5, 0.35, 0.4), "#7e57c2", (2.9, 1.25, 0)),
               part("ShelfBack", "Box", (8.0, 2.2, 0.1), "#f3e5f5", (0, 2.2, -0.9), shading="Unlit", shadow=False)]
    for i in range(8):
        counter.append(part(f"Panel{i}", "Box", (0.8, 0.6, 0.02), "#fce4ec", (-3.5 + i, 0.55, 0.46)))
    cakes = ("#fce4ec", "#fff59d", "#d7ccc8", "#c5e1a5", "#f48fb1")
    for i in range(5):
        cx = -3.2 + 1.0 * i
        counter.append(part(f"Cake{i}", "Cylinder", (0.4, 0.22, 0.4), cakes[i], (cx, 1.2, 0)))
        counter.append(part(f"Icing{i}", "Cylinder", (0.42, 0.05, 0.42), WHITE, (cx, 1.32, 0)))
        counter.append(part(f"Cherry{i}", "Box", (0.08, 0.08, 0.08), "#e53935", (cx, 1.38, 0), shadow=False))
    for s in range(2):
        counter.append(part(f"Shelf{s}", "Box", (7.6, 0.05, 0.35), WHITE, (0, 1.8 + 0.7 * s, -0.7)))
        for j in range(9):
            c = ("#f8bbd0", "#b39ddb", "#fff59d", "#80deea")[(j + s) % 4]
            counter.append(part(f"Jar{s}{j}", "Box", (0.22, 0.3, 0.22), c, (-3.4 + 0.85 * j, 1.98 + 0.7 * s, -0.7), shadow=False))
    k.append(obj("PastryCounter", (1.0, 0, -15.4), comps=[box_collider((8.0, 1.1, 0.9), (0, 0.55, 0))], kids=counter))
    # Pendant lamps over the new tables, palms in pots and a menu board.
    for i, (x, z) in enumerate(((5.4, -11.4), (3.6, -8.0), (-5.8, -12.6))):
        k.append(obj(f"Lamp{i}", (x, 0, z), kids=[part("Cord", "Cylinder", (0.02, 1.6, 0.02), "#9e9e9e", (0, 3.6, 0)),
                                                  part("Shade", "Cone", (0.55, 0.35, 0.55), "#f06292", (0, 2.75, 0)),
                                                  part("Bulb", "Sphere", (0.18, 0.18, 0.18), "#fff8e1", (0, 2.58, 0), shading="Unlit")]))
    for i, (x, z) in enumerate(((-4.4, -15.4), (6.4, -15.4), (-8.0, -9.0), (8.2, -8.0))):
        k.append(obj(f"Plant{i}", (x, 0, z), comps=[box_collider((0.6, 1.4, 0.6), (0, 0.7, 0))], kids=[
            part("Pot", "Cylinder", (0.55, 0.55, 0.55), WHITE, (0, 0.27, 0)),
            part("Band", "Cylinder", (0.57, 0.08, 0.57), "#f06292", (0, 0.45, 0)),
            part("LeafA", "Sphere", (0.7, 0.8, 0.7), "#66bb6a", (0, 1.0, 0)),
            part("LeafB", "Sphere", (0.45, 0.5, 0.45), "#81c784", (0.2, 1.45, 0.1))]))
    # A dessert trolley and a flower stand in the middle ground, beside the stage.
    trolley = [part("Shelf0", "Box", (1.0, 0.05, 0.6), WHITE, (0, 0.3, 0)),
               part("Shelf1", "Box", (1.0, 0.05, 0.6), WHITE, (0, 0.85, 0)),
               part("HandleBar", "Capsule", (0.05, 0.6, 0.05), "#f06292", (0.55, 1.0, 0), (90, 0, 0))]
    for i, (tx, tz) in enumerate(((-0.48, -0.28), (0.48, -0.28), (-0.48, 0.28), (0.48, 0.28))):
        trolley.append(part(f"Post{i}", "Box", (0.05, 0.9, 0.05), "#f06292", (tx, 0.5, tz)))
        trolley.append(part(f"Wheel{i}", "Cylinder", (0.1, 0.04, 0.1), "#424242", (tx, 0.05, tz), (0, 0, 90)))
    for i, c in enumerate(("#fce4ec", "#fff59d", "#d7ccc8")):
        trolley.append(part(f"Cake{i}", "Cylinder", (0.26, 0.18, 0.26), c, (-0.3 + 0.3 * i, 0.97, 0)))
        trolley.append(part(f"Top{i}", "Box", (0.06, 0.06, 0.06), "#e53935", (-0.3 + 0.3 * i, 1.09, 0), shadow=False))
    trolley.append(part("Teapot", "Sphere", (0.28, 0.24, 0.28), "#f8bbd0", (-0.2, 0.45, 0)))
    trolley.append(part("Cups", "Cylinder", (0.3, 0.1, 0.2), WHITE, (0.25, 0.38, 0)))
    k.append(obj("DessertTrolley", (-3.3, 0, -7.6), (0, 20, 0), comps=[box_collider((1.1, 1.1, 0.7), (0, 0.55, 0))], kids=trolley))
    k.append(obj("FlowerStand", (-4.9, 0, -8.8), comps=[box_collider((0.6, 1.6, 0.6), (0, 0.8, 0))], kids=[
        part("Stand", "Cylinder", (0.12, 1.0, 0.12), WHITE, (0, 0.5, 0)),
        part("Foot", "Cylinder", (0.5, 0.05, 0.5), WHITE, (0, 0.03, 0)),
        part("Bowl", "Cylinder", (0.6, 0.25, 0.6), "#f48fb1", (0, 1.1, 0)),
        part("Roses", "Sphere", (0.8, 0.45, 0.8), "#ec407a", (0, 1.35, 0)),
        part("Leaves", "Sphere", (0.9, 0.3, 0.9), "#66bb6a", (0, 1.22, 0))]))
    k.append(obj("MenuBoard", (1.0, 3.9, -16.9), kids=[part("Frame", "Box", (3.0, 1.2, 0.06), "#6d4c41", (0, 0, 0), shading="Unlit", shadow=False),
                                                      part("Board", "Box", (2.8, 1.0, 0.08), "#37474f", (0, 0, 0), shading="Unlit", shadow=False),
                                                      *[part(f"Line{i}", "Box", (1.8 - 0.3 * (i % 2), 0.06, 0.09), "#fce4ec", (-0.2, 0.3 - 0.2 * i, 0), shading="Unlit", shadow=False) for i in range(4)],
                                                      part("Heart", "Sphere", (0.3, 0.3, 0.05), "#f06292", (1.0, 0, 0.05), shading="Unlit", shadow=False)]))
    return obj("Dressing", kids=k)

# --- the kimono gardens ------------------------------------------------------------------------
#
# Both gardens share the activity furniture (the rig's Stations/Garden) and the ground plan of the
# pink one (content/prefabs/Garden.json, laid out by hand). The pink garden is a cherry garden on a
# bright spring day, seen northwards over the seats to the red bridge, the torii and the tea house,
# inside a white plaster wall. The blue one (GardenBlue.json, written whole from the pink one) is
# the same ground in the rainy season at dusk, seen southwards: a raked-gravel court with standing
# stones, hydrangeas, a wisteria trellis where the pink garden has its south torii, bamboo fences
# and a bamboo grove, lit lanterns and fireflies, the pond moved east with irises round it and a
# weathered bridge, and the tea house moved west.

def kid(node, name):
    for c in node.get("children", []):
        if c.get("name") == name:
            return c
    return None

def paint(node, colour, pattern=None):
    for c in node.get("components", []):
        if c["type"] == "ShapeRenderer":
            c["Colour"] = colour
            if pattern:
                c["Pattern"] = pattern

def without(node, *stems):
    node["children"] = [c for c in node.get("children", []) if not c.get("name", "").startswith(stems)]

def atmosphere(root, **fields):
    for c in root["components"]:
        if c["type"] == "Atmosphere":
            c.update(fields)

def ground(root, floor, moss, rake=None):
    """The ground inside the fence and the moss beyond it; raked lines across the gravel when rake
    gives their colour, none on a lawn."""
    paint(kid(root, "Gravel"), floor, "Grass" if rake is None else "Gravel")
    kid(root, "Raking")["children"] = [] if rake is None else [
        obj(f"R{i}", (0, 0.004, -12.4 + 0.5 * i), comps=[sr("Plane", (28.0, 0, 0.05), rake, shadow=False)]) for i in range(64)]
    for side in "NSWE":
        paint(kid(root, "Moss" + side), moss, "Grass")

def drifting(name, pos, size, colour, travel, turn, period, phase):
    # A small unlit piece that drifts on its own (a falling petal, a firefly): not merged at load.
    r = sr("Box", size, colour, "Unlit", shadow=False)
    r["Static"] = False
    return obj(name, pos, comps=[r, {"type": "Sway", "Travel": r4(*travel), "Turn": r4(*turn), "Period": period, "Phase": phase}])

def scatter(n, seed, box):
    """n points spread evenly but not in rows over box (x0, x1, z0, z1), the same on every run."""
    x0, x1, z0, z1 = box
    out = []
    for i in range(n):
        a = (i * 0.618034 + seed) % 1.0
        b = (i * 0.754877 + seed * 1.7) % 1.0
        out.append((x0 + (x1 - x0) * a, z0 + (z1 - z0) * b))
    return out

def clouds(root, puffs):
    """Clouds far out in the sky, unlit and shadowless: each (x, y, z, width, colour, underside)."""
    root["children"] = [c for c in root["children"] if c["name"] != "Clouds"]
    k = []
    for i, (x, y, z, w, top, under) in enumerate(puffs):
        kids = [part("Under", "Sphere", (w, 0.22 * w, 0.4 * w), under, (0, -0.04 * w, 0), shading="Unlit", shadow=False)]
        for j, (dx, dy, s) in enumerate(((-0.28, 0.02, 0.42), (0.0, 0.08, 0.55), (0.3, 0.03, 0.4), (0.12, 0.12, 0.3))):
            kids.append(part(f"Puff{j}", "Sphere", (s * w, 0.5 * s * w, 0.5 * s * w), top, (dx * w, dy * w, 0), shading="Unlit", shadow=False))
        k.append(obj(f"Cloud{i}", (x, y, z), kids=kids))
    root["children"].append(obj("Clouds", kids=k))

# --- the pink garden ---------------------------------------------------------------------------

PINK_CANOPY = ("#f8bbd0", "#fde4ee", "#f6c3d5")
PINK_BLOOM = ("#ffffff", "#f48fb1", "#fff0f6")

def plaster_wall(name, a, b, h=2.1):
    """A white plaster wall with a stone footing, timber posts every few metres and a dark tiled
    cap, from a to b (x, z) along one axis."""
    (ax, az), (bx, bz) = a, b
    along_x = abs(bx - ax) > abs(bz - az)
    length = abs(bx - ax) if along_x else abs(bz - az)
    cx, cz = (ax + bx) / 2, (az + bz) / 2
    def size(l, y, t): return (l, y, t) if along_x else (t, y, l)
    k = [shell("Footing", "Box", size(length, 0.4, 0.42), "#9e9890", (cx, 0.2, cz)),
         part("Plaster", "Box", size(length, h - 0.4, 0.34), "#fbf7f0", (cx, 0.4 + (h - 0.4) / 2, cz), shadow=False),
         part("Cap", "Box", size(length + 0.2, 0.14, 0.62), "#5b5662", (cx, h + 0.07, cz), shadow=False),
         part("Ridge", "Box", size(length + 0.2, 0.1, 0.2), "#45404c", (cx, h + 0.19, cz), shadow=False)]
    posts = max(1, int(length / 3.2))
    for i in range(posts + 1):
        t = -length / 2 + length * i / posts
        px, pz = (cx + t, cz) if along_x else (cx, cz + t)
        k.append(part(f"Post{i}", "Box", size(0.16, h - 0.4, 0.38), "#6d4c41", (px, 0.4 + (h - 0.4) / 2, pz), shadow=False))
    return obj(name, kids=k)

# --- trees -----------------------------------------------------------------------------------
# Every tree keeps its hand-laid trunk (and its collider); its crown is rebuilt from the trunk's
# height h: a few overlapping squashed blobs in two or three shades over two boughs that fork from
# the trunk into them. No blob is 2.5 m across or more, where spheres get their finer (dearer) mesh:
# a far tree's wide crown is five small blobs, which costs less than its three big ones did.
def shade(colour, f):
    """The colour made darker (f < 1) or lighter (f > 1, towards a warm white)."""
    c = [int(colour[i:i + 2], 16) for i in (1, 3, 5)]
    c = [v * f for v in c] if f <= 1 else [v + (255 - v) * (f - 1) for v in c]
    return "#" + "".join(f"{min(255, max(0, round(v))):02x}" for v in c)

CROWN_MAX = 2.45
NEAR_CROWN = (("CanopyL", (0.8, 0.6, 0.78), (-0.42, 1.12, 0.1)), ("CanopyR", (0.82, 0.62, 0.8), (0.42, 1.16, -0.12)),
              ("Canopy", (1.0, 0.8, 0.95), (0.0, 1.36, 0.0)), ("Top", (0.62, 0.45, 0.6), (0.14, 1.66, 0.05)))
# A far crown is a broad dome: three blobs round the trunk's top, a wide one over them, and a small one on its shoulder.
FAR_CROWN = (("CanopyL", (0.58, 0.48, 0.56), (-0.36, 1.2, 0.1)), ("CanopyR", (0.58, 0.5, 0.56), (0.34, 1.22, -0.16)),
             ("CanopyB", (0.56, 0.46, 0.56), (0.04, 1.16, 0.36)), ("Canopy", (0.7, 0.58, 0.68), (0.0, 1.44, -0.02)),
             ("Top", (0.44, 0.34, 0.42), (0.14, 1.66, 0.04)))
CROWN_SHADE = {"CanopyL": 0.8, "CanopyR": 0.86, "CanopyB": 0.9, "Canopy": 1.0, "Top": 1.28}

def crown(tree, near):
    """Rebuilds the tree's crown (and boughs) round its trunk; its blooms (if any) stay."""
    trunk = kid(tree, "Trunk")
    ts = trunk["components"][0]
    h = ts["Size"][1]
    base = (kid(tree, "Canopy") or {"components": [{"Colour": "#388e3c"}]})["components"][0]["Colour"]
    shadow = ts.get("CastsShadow", True)
    kids = [trunk]
    if near:
        # Two boughs fork from the trunk's top into the side blobs.
        for name, x, z, lean in (("BoughL", -0.17, 0.02, 40), ("BoughR", 0.16, -0.05, -35)):
            kids.append(part(name, "Box", (0.055 * h, 0.5 * h, 0.055 * h), ts["Colour"], (x * h, 0.98 * h, z * h), (0, 0, lean), shadow=shadow))
    for name, (sx, sy, sz), (x, y, z) in (NEAR_CROWN if near else FAR_CROWN):
        size = (min(CROWN_MAX, sx * h), sy * h, min(CROWN_MAX, sz * h))
        kids.append(part(name, "Sphere", size, shade(base, CROWN_SHADE[name]), (x * h, y * h, z * h), shadow=shadow))
    kids += [c for c in tree["children"] if c["name"].startswith("Bloom")]
    tree["children"] = kids

def crowns(root):
    for t in kid(root, "Trees")["children"]:
        crown(t, not t["name"].startswith("Far"))

def paint_crown(tree, base, wood=None):
    """Paints a rebuilt crown in shades of one colour by each blob's place, and its wood."""
    for p in tree["children"]:
        n = p["name"]
        if n in CROWN_SHADE:
            paint(p, shade(base, CROWN_SHADE[n]))
        elif wood and (n == "Trunk" or n.startswith("Bough")):
            paint(p, wood)

def pink_base(root):
    atmosphere(root, SkyTop="#5fa9ee", SkyHorizon="#fdf1f6", FogColour="#f8eaf1", FogStart=24, FogEnd=75, FogMax=0.45)
    ground(root, "#93b766", "#82a65a")
    for i, h in enumerate(kid(root, "Hills")["children"]):
        paint(h, "#7fa75a" if i % 2 else "#8cb266")
    crowns(root)
    for i, t in enumerate(c for c in kid(root, "Trees")["children"] if c["name"].startswith("Far")):
        paint_crown(t, "#f0b8cc" if i % 3 == 0 else "#3f8a44")
    for i, t in enumerate(c for c in kid(root, "Trees")["children"] if c["name"].startswith("Blossom")):
        # Cherry pink, deeper under the crown and nearly white on top.
        paint_crown(t, PINK_CANOPY[i % 3] if i % 3 != 1 else "#f8c8da", "#4e342e")
        for p in t["children"]:
            if p["name"].startswith("Bloom"):
                paint(p, PINK_BLOOM[(i + int(p["name"][5:])) % 3])
    # Fair-weather clouds over the north, where the camera opens.
    clouds(root, [(-38, 15, 78, 22, "#ffffff", "#e8eef8"), (8, 18, 92, 30, "#ffffff", "#e6ecf6"), (44, 13, 70, 18, "#ffffff", "#e8eef8"),
                  (-70, 13, 40, 20, "#ffffff", "#e8eef8"), (72, 14, 30, 24, "#ffffff", "#e6ecf6")])
    # A white plaster wall round the ground where the bamboo poles stood; the fence's solids stay.
    fence = kid(root, "Fence")
    without(fence, "Pole", "Tie", "Wall")
    fence["children"] += [plaster_wall("WallW", (-14.0, -10.4), (-14.0, 16.0)), plaster_wall("WallE", (14.0, -10.4), (14.0, 16.0)),
                          plaster_wall("WallN", (-14.0, 16.0), (14.0, 16.0))]
    # Petals falling through the view the camera opens on, and round the trees: above head height,
    # so none drifts close before a seated figure's camera.
    petals = kid(root, "Petals")
    petals["children"] = []
    for i, (x, z) in enumerate(scatter(30, 0.21, (-7.0, 9.0, -5.0, 12.0))):
        petals["children"].append(drifting(f"P{i}", (x, 2.3 + (i * 0.37) % 1.6, z), (0.1, 0.012, 0.075), "#f9c6d7" if i % 3 else "#ffffff",
                                           (0.9, 0.55, 0.3 + 0.05 * (i % 5)), (40, 0, 60), 3.2 + 0.3 * (i % 4), round((i * 0.13) % 1.0, 3)))

def garden(root):
    """The pink garden's ground and its Dressing group."""
    pink_base(root)
    k = []
    # Raked sand beds round the stones and moss islands in the lawn south of the spots.
    for i, (x, z, r) in enumerate(((5.0, -7.6, 1.4), (-1.8, -8.6, 1.3), (4.2, -10.6, 1.9), (-5.4, -9.6, 1.0))):
        k.append(shell(f"RakeOut{i}", "Cylinder", (2 * r + 0.5, 0.01, 2 * r + 0.5), "#d8ccb0", (x, 0.005, z), pattern="Gravel"))
        k.append(shell(f"RakeMid{i}", "Cylinder", (2 * r, 0.01, 2 * r), "#e6dcc4", (x, 0.007, z), pattern="Gravel"))
        k.append(shell(f"RakeIn{i}", "Cylinder", (2 * r - 0.5, 0.01, 2 * r - 0.5), "#d8ccb0", (x, 0.009, z), pattern="Gravel"))
        k.append(shell(f"Moss{i}", "Cylinder", (2 * r - 1.0, 0.02, 2 * r - 1.2), "#73984a", (x, 0.012, z), pattern="Grass"))
        k.append(obj(f"Stone{i}", (x + 0.1, 0, z), (0, 20 * i, 0), comps=[box_collider((0.6 * r, 0.5 * r, 0.5 * r), (0, 0.25 * r, 0))],
                     kids=[part("Rock", "Sphere", (0.7 * r, 0.55 * r, 0.6 * r), "#7d7a73", (0, 0.18 * r, 0))]))
    # Paths of pale sand over the lawn, flat and walked over: from the start west to the jumping
    # stone and the bath, and east to the veranda's step (few discs, so the ground is not drawn over
    # many times).
    n = 0
    for (ax, az), (bx, bz), (mx, mz) in (((0.6, -4.2), (-3.4, 0.9), (-1.8, -2.6)), ((-3.4, 0.9), (-5.0, -1.4), (-4.6, 0.4)),
                                         ((1.2, -3.4), (4.6, 0.6), (3.6, -2.6))):
        for j in range(7):
            t = j / 6
            x = (1 - t) ** 2 * ax + 2 * (1 - t) * t * mx + t * t * bx
            z = (1 - t) ** 2 * az + 2 * (1 - t) * t * mz + t * t * bz
            k.append(shell(f"Sand{n}", "Cylinder", (1.15, 0.01, 1.0), "#e4d9c0", (x, 0.006 + 0.0004 * (n % 3), z), (0, 37 * n, 0), pattern="Gravel"))
            n += 1
    # Stepping stones from the start towards the south gate.
    for i in range(7):
        z = -3.2 - 1.05 * i
        x = 0.5 * math.sin(i * 1.3)
        k.append(part(f"Step{i}", "Cylinder", (0.75, 0.06, 0.6), "#a9a49b", (x - 0.9, 0.03, z), (0, 25 * i, 0)))
    # A wooden deck with a low bench in the far corner, and stone lanterns by the gate.
    deck = [shell(f"Board{i}", "Box", (3.6, 0.12, 0.28), "#8d6e4a" if i % 2 else "#9c7a52", (0, 0.06, -1.05 + 0.3 * i)) for i in range(8)]
    deck.append(part("Bench", "Box", (2.4, 0.08, 0.5), "#6d4c41", (0, 0.5, 0)))
    deck.append(part("BenchLegA", "Box", (0.1, 0.4, 0.45), "#5d4037", (-1.0, 0.3, 0)))
    deck.append(part("BenchLegB", "Box", (0.1, 0.4, 0.45), "#5d4037", (1.0, 0.3, 0)))
    k.append(obj("Deck", (-5.0, 0, -11.6), comps=[box_collider((2.4, 0.6, 0.5), (0, 0.3, 0))], kids=deck))
    for i, x in enumerate((-4.0, 4.0)):
        k.append(obj(f"GateLantern{i}", (x, 0, -11.3), comps=[box_collider((0.6, 1.6, 0.6), (0, 0.8, 0))], kids=[
            part("Base", "Cylinder", (0.6, 0.2, 0.6), "#9e9e9e", (0, 0.1, 0)),
            part("Post", "Cylinder", (0.25, 0.8, 0.25), "#9e9e9e", (0, 0.6, 0)),
            part("Light", "Box", (0.45, 0.35, 0.45), "#fff3c4", (0, 1.15, 0), shading="Unlit"),
            part("Cap", "Cone", (0.8, 0.35, 0.8), "#757575", (0, 1.5, 0))]))
    # Clipped azalea domes in flower along the south fence.
    for i in range(6):
        x = -7.5 + 3.0 * i
        if abs(x) < 3.2: continue
        k.append(part(f"Azalea{i}", "Sphere", (1.3, 0.8, 1.0), "#5a8f3a", (x, 0.3, -10.4)))
        k.append(part(f"AzaleaBloom{i}", "Sphere", (1.0, 0.5, 0.8), "#f48fb1" if i % 2 else "#ffffff", (x, 0.55, -10.4)))
    # Young cherries in the view north, between the back row and the pond and round the gate.
    for i, (x, z, s) in enumerate(((-1.2, 9.6, 0.8), (8.6, 10.6, 0.9), (-9.6, 6.2, 0.85), (3.0, 15.0, 0.75))):
        tree = [part("Trunk", "Cylinder", (0.22 * s, 2.0 * s, 0.22 * s), "#4e342e", (0, 1.0 * s, 0)),
                part("Bough", "Cylinder", (0.12 * s, 1.1 * s, 0.12 * s), "#4e342e", (0.35 * s, 2.0 * s, 0), (0, 0, -35))]
        for j, (dx, dy, dz, w) in enumerate(((0, 2.6, 0, 2.2), (-0.8, 2.25, 0.3, 1.5), (0.9, 2.4, -0.2, 1.6), (0.2, 3.2, 0.1, 1.3))):
            tree.append(part(f"Canopy{j}", "Sphere", (w * s, 0.8 * w * s, w * s), PINK_CANOPY[(i + j) % 3], (dx * s, dy * s, dz * s), shadow=False))
        k.append(obj(f"Cherry{i}", (x, 0, z), (0, 40 * i, 0), comps=[{"type": "CapsuleCollider", "Radius": 0.3, "Height": 2.0, "Center": [0, 1.0, 0]}], kids=tree))
    # Fallen petals in drifts under the trees and over the gravel the camera looks across.
    spots = [(-12, 9.5), (11.8, 9.8), (6.5, 14.2), (1.2, 14.6), (-1.2, 9.6), (8.6, 10.6), (-9.6, 6.2), (-5.5, 9.2), (3.8, 9.0)]
    n = 0
    for (cx, cz) in spots:
        for (x, z) in scatter(7, (cx * 0.37 + cz * 0.11) % 1.0, (cx - 1.6, cx + 1.6, cz - 1.4, cz + 1.4)):
            k.append(shell(f"Fallen{n}", "Cylinder", (0.5 + 0.35 * (n % 3), 0.01, 0.4 + 0.3 * (n % 2)), "#f8c8d8" if n % 2 else "#fbe1ea", (x, 0.012 + 0.0005 * (n % 4), z)))
            n += 1
    for (x, z) in scatter(16, 0.43, (-6.5, 7.5, -4.5, 2.0)):
        k.append(shell(f"Fallen{n}", "Cylinder", (0.28, 0.01, 0.22), "#f8c8d8", (x, 0.012, z)))
        n += 1
    return obj("Dressing", kids=k)

# --- the blue garden ---------------------------------------------------------------------------

HYDRANGEA = ("#5c6bc0", "#7986cb", "#9fa8da", "#7e57c2", "#4f83cc", "#b39ddb")
WISTERIA = ("#b39ddb", "#ce93d8", "#9575cd", "#e1bee7")
BAMBOO = ("#6f8f3a", "#7fa044", "#5f7f33")
LAMP = "#ffc96b"

def bamboo_fence(stem, a, b, h, step=0.27, gap=None):
    """Bamboo poles side by side from a to b (x, z) with two dark ties; gap (lo, hi) along the run is left open."""
    (ax, az), (bx, bz) = a, b
    length = math.hypot(bx - ax, bz - az)
    n = int(length / step)
    k = []
    for i in range(n + 1):
        t = i / n
        along = -length / 2 + length * t
        if gap and gap[0] < along < gap[1]:
            continue
        k.append(part(f"{stem}Pole{i}", "Cylinder", (0.11, h + 0.08 * (i % 3), 0.11), BAMBOO[i % 3], (ax + (bx - ax) * t, (h + 0.08 * (i % 3)) / 2, az + (bz - az) * t), shadow=False))
    along_x = abs(bx - ax) > abs(bz - az)
    runs = [(-length / 2, length / 2)] if not gap else [(-length / 2, gap[0]), (gap[1], length / 2)]
    for r, (lo, hi) in enumerate(runs):
        mid = (lo + hi) / 2
        cx, cz = ((ax + bx) / 2 + mid, (az + bz) / 2) if along_x else ((ax + bx) / 2, (az + bz) / 2 + mid)
        for j, y in enumerate((0.35 * h, 0.78 * h)):
            size = (hi - lo, 0.06, 0.16) if along_x else (0.16, 0.06, hi - lo)
            k.append(part(f"{stem}Tie{r}{j}", "Box", size, "#3b3a2c", (cx, y, cz), shadow=False))
    return k

def glowing_lantern(name, pos, s=1.0):
    # A stone lantern lit for the evening: a warm unlit light box inside a faint glow.
    return obj(name, pos, comps=[{"type": "SphereCollider", "Radius": 0.3 * s, "Center": [0, 0.6 * s, 0]}], kids=[
        part("Foot", "Box", (0.42 * s, 0.14 * s, 0.42 * s), "#77777a", (0, 0.07 * s, 0)),
        part("Post", "Cylinder", (0.16 * s, 0.66 * s, 0.16 * s), "#8a8a8c", (0, 0.47 * s, 0)),
        part("Deck", "Box", (0.4 * s, 0.09 * s, 0.4 * s), "#77777a", (0, 0.84 * s, 0)),
        part("Light", "Box", (0.27 * s, 0.25 * s, 0.27 * s), LAMP, (0, 1.0 * s, 0), shading="Unlit"),
        part("Glow", "Sphere", (0.7 * s, 0.6 * s, 0.7 * s), "#ffc96b30", (0, 1.0 * s, 0), shading="Unlit", shadow=False),
        part("Roof", "Cone", (0.62 * s, 0.24 * s, 0.62 * s), "#6a6a6e", (0, 1.25 * s, 0)),
        part("Knob", "Sphere", (0.11 * s, 0.11 * s, 0.11 * s), "#8a8a8c", (0, 1.41 * s, 0))])

def hydrangea(name, pos, s=1.0, seed=0):
    # A mophead bush: dark leaves with round heads of bloom in blues and violets.
    k = [part("Leaves", "Sphere", (1.3 * s, 0.8 * s, 1.0 * s), "#35603a", (0, 0.36 * s, 0))]
    for j in range(4):
        a = j * 1.57 + seed
        k.append(part(f"Head{j}", "Sphere", (0.38 * s, 0.34 * s, 0.38 * s), HYDRANGEA[(j + seed) % len(HYDRANGEA)],
                      (0.45 * s * math.cos(a), (0.62 + 0.12 * (j % 2)) * s, 0.32 * s * math.sin(a)), shadow=False))
    return obj(name, pos, kids=k)

def iris_clump(name, pos, seed=0):
    # Sword leaves and three violet flowers on stalks, at the water's edge.
    k = []
    for j in range(5):
        k.append(part(f"Leaf{j}", "Cone", (0.07, 0.75 - 0.08 * (j % 3), 0.03), "#4c7a3a", (0.09 * math.cos(j * 1.3), 0.35, 0.09 * math.sin(j * 1.3)),
                      (10 * math.sin(j * 2.1 + seed), 37 * j, 10 * math.cos(j * 1.7)), shadow=False))
    for j in range(3):
        x, z = 0.12 * math.cos(j * 2.1 + seed), 0.12 * math.sin(j * 2.1 + seed)
        k.append(part(f"Flower{j}", "Cone", (0.16, 0.14, 0.16), ("#5e35b1", "#7e57c2", "#3949ab")[(j + seed) % 3], (x, 0.8 + 0.06 * j, z), (180, 0, 0), shadow=False))
    return obj(name, pos, kids=k)

def wisteria_trellis(name, pos):
    """A trellis of dark posts and rafters over the south gate's way, hung with wisteria."""
    k = []
    for i, (x, z) in enumerate(((-2.3, -0.9), (2.3, -0.9), (-2.3, 0.9), (2.3, 0.9))):
        k.append(part(f"Post{i}", "Box", (0.16, 2.7, 0.16), "#4a3d34", (x, 1.35, z)))
    k += [part("BeamN", "Box", (5.2, 0.14, 0.14), "#4a3d34", (0, 2.72, 0.9)),
          part("BeamS", "Box", (5.2, 0.14, 0.14), "#4a3d34", (0, 2.72, -0.9))]
    for i in range(9):
        k.append(part(f"Rafter{i}", "Box", (0.08, 0.1, 2.4), "#5a4a3e", (-2.4 + 0.6 * i, 2.84, 0), shadow=False))
    k += [part(f"Leaf{i}", "Sphere", (1.5, 0.32, 1.0), "#4e7a3c", (-1.9 + 1.27 * i, 2.95, 0.2 * math.sin(i * 2)), shadow=False) for i in range(4)]
    for i in range(18):
        x = -2.3 + 4.6 * ((i * 0.618) % 1.0)
        z = -0.85 + 1.7 * ((i * 0.381 + 0.2) % 1.0)
        ln = 0.3 + 0.45 * ((i * 0.29) % 1.0)
        # A raceme: a long drooping cone with a rounder head where it hangs from the rafters.
        k.append(part(f"Bloom{i}", "Sphere", (0.22, ln, 0.22), WISTERIA[i % 4], (x, 2.8 - ln / 2, z), shadow=False))
        k.append(part(f"BloomTop{i}", "Sphere", (0.26, 0.18, 0.26), WISTERIA[(i + 1) % 4], (x, 2.8, z), shadow=False))
    return obj(name, pos, comps=[box_collider((0.3, 2.7, 2.0), (-2.3, 1.35, 0)), box_collider((0.3, 2.7, 2.0), (2.3, 1.35, 0))], kids=k)

def bamboo_grove(name, pos, n, seed):
    """Tall canes in a clump, each with two tufts of narrow drooping leaves near its top (three
    blades and two): layered sprays, not a ball on a stick, for about a ball's vertices."""
    k = []
    for i, (x, z) in enumerate(scatter(n, seed, (-1.8, 1.8, -1.2, 1.2))):
        h = 4.5 + 2.0 * ((i * 0.47) % 1.0)
        rx, rz = 3 * math.sin(i), 4 * math.cos(i * 1.3)
        k.append(part(f"Cane{i}", "Cylinder", (0.1, h, 0.1), BAMBOO[i % 3], (x, h / 2, z), (rx, 0, rz), shadow=False))
        # The cane's axis after its lean (roll, then pitch), to hang the tufts on it.
        ax, ay, az = -math.sin(math.radians(rz)), math.cos(math.radians(rz)) * math.cos(math.radians(rx)), math.cos(math.radians(rz)) * math.sin(math.radians(rx))
        a0 = (i * 73) % 360
        for j, (d, yaws, droop, colour) in enumerate(((h / 2 - 0.12, (0, 125, 240), 28, "#4d7b3c" if i % 2 else "#5a8a45"),
                                                     (h / 2 - 0.95, (60, 250), 18, "#3f6a34"))):
            cx, cy, cz = x + d * ax, h / 2 + d * ay, z + d * az
            for b, yaw in enumerate(yaws):
                a, dr, half = math.radians(a0 + yaw), math.radians(droop), 0.36
                off = (half * math.cos(dr) * math.cos(a), -half * math.sin(dr), -half * math.cos(dr) * math.sin(a))
                k.append(part(f"Leaf{i}_{j}{b}", "Box", (0.72, 0.025, 0.12), colour, (cx + off[0], cy + off[1], cz + off[2]), (0, a0 + yaw, -droop), shadow=False))
    return obj(name, pos, kids=k)

def blue_base(root):
    atmosphere(root, SkyTop="#26306a", SkyHorizon="#eea883", FogColour="#8c8aae", FogStart=14, FogEnd=55, FogMax=0.6, Ground="#5e6670")
    ground(root, "#9a9b9e", "#4f6c48", rake="#86888e")
    for i, h in enumerate(kid(root, "Hills")["children"]):
        paint(h, "#3f5a60" if i % 2 else "#4a6568")
    trees = kid(root, "Trees")
    for i, t in enumerate(trees["children"]):
        if t["name"].startswith("Far"):
            paint_crown(t, ("#2c4f3e", "#33563f", "#2a4a40")[i % 3], "#4e3f36")
        elif t["name"].startswith("Blossom"):
            # Summer-green maples where the pink garden's cherries stand.
            t["name"] = "Maple" + t["name"][7:]
            without(t, "Bloom")
            paint_crown(t, ("#4f7d45", "#487a44", "#55804a")[i % 3], "#4a3b30")
    kid(trees, "Maple2")["position"] = [11.0, 0, 14.4]
    # The pond east with irises round it and its bridge of weathered wood, the tea house west, no torii.
    pond = kid(root, "Pond")
    pond["position"] = [6.0, 0, 12.6]
    for p in kid(pond, "Bridge")["children"]:
        n = p["name"]
        paint(p, "#7b6a58" if n.startswith("Deck") else "#54473c" if n.startswith("Post") else "#65574a")
    paint(kid(pond, "Water"), "#3f6f8f")
    for i in range(12):
        a = i * 2 * math.pi / 12 + 0.2
        pond["children"] = [c for c in pond["children"] if c["name"] != f"Iris{i}"]
        pond["children"].append(iris_clump(f"Iris{i}", (4.5 * math.cos(a), 0, 2.95 * math.sin(a)), i))
    house = kid(root, "TeaHouse")
    house["position"], house["rotation"] = [-10.6, 0, 13.2], [0, 20, 0]
    for p in house["children"]:
        if p["name"].startswith("Shoji"): paint(p, "#ffe2a6")
        if p["name"] == "Roof": paint(p, "#2f3a52")
    root["children"] = [c for c in root["children"] if c["name"] not in ("Gate", "GateSouth")]
    lanterns = kid(root, "Lanterns")
    kid(lanterns, "Lantern5")["position"] = [0.6, 0, 11.0]
    for l in lanterns["children"]:
        for p in l["children"]:
            if p["name"] == "Light": paint(p, LAMP)
            elif p["name"] != "Glow": paint(p, "#858588")
        l["children"] = [p for p in l["children"] if p["name"] != "Glow"]
        l["children"].append(part("Glow", "Sphere", (1.0, 0.9, 1.0), "#ffc96b2c", (0, 1.32, 0), shading="Unlit", shadow=False))
    for s in kid(root, "Path")["children"]:
        paint(s, "#6f747c")
    # Bamboo fences where the pink garden has its wall; the fence's solids stay.
    fence = kid(root, "Fence")
    without(fence, "Pole", "Tie", "Wall", "Bamboo")
    fence["children"].append(obj("BambooW", kids=bamboo_fence("W", (-14.0, -10.4), (-14.0, 16.0), 1.9)))
    fence["children"].append(obj("BambooE", kids=bamboo_fence("E", (14.0, -10.4), (14.0, 16.0), 1.9)))
    fence["children"].append(obj("BambooN", kids=bamboo_fence("N", (-14.0, 16.0), (14.0, 16.0), 1.9)))
    for h in fence["children"]:
        if h["name"].startswith("Hedge"): paint(h, "#35603a")
    fence["children"] = [c for c in fence["children"] if c["name"] != "Hedge3"]   # the trellis stands in its place
    # Long sunset clouds low in the south where the camera opens, lit from beneath, and the moon rising.
    clouds(root, [(-30, 12, -80, 34, "#f2b39a", "#9a86b4"), (18, 16, -90, 40, "#f6c3a5", "#a08cba"), (52, 10, -70, 26, "#e9a18f", "#8e7fae"),
                  (-62, 14, -50, 28, "#f2b39a", "#9a86b4")])
    c = kid(root, "Clouds")
    c["children"].append(obj("Moon", (-6, 19.5, -79), kids=[part("Disc", "Sphere", (4.2, 4.2, 4.2), "#fff4d6", (0, 0, 0), shading="Unlit", shadow=False),
                                                       part("Halo", "Sphere", (7.5, 7.5, 7.5), "#fff4d622", (0, 0, 0), shading="Unlit", shadow=False)]))
    # Fireflies over the gravel instead of petals.
    flies = kid(root, "Petals")
    flies["name"] = "Fireflies"
    flies["children"] = []
    for i, (x, z) in enumerate(scatter(22, 0.57, (-9.0, 9.0, -10.0, 12.0))):
        flies["children"].append(drifting(f"F{i}", (x, 0.5 + (i * 0.41) % 1.6, z), (0.05, 0.05, 0.05), "#f4ff9a" if i % 2 else "#d9ff7a",
                                          (0.8, 0.4, 0.6), (0, 0, 0), 5.0 + 0.7 * (i % 5), round((i * 0.17) % 1.0, 3)))

def garden_blue(pink):
    root = json.loads(json.dumps(pink))
    root["name"] = "GardenBlue"
    blue_base(root)
    k = []
    # The raked court the camera opens on: pale gravel in a dark stone curb, raked in straight
    # lines, with rings raked round three standing stones and a moss foot under each.
    cx, cz, w, d = 2.6, -7.9, 8.6, 4.6
    k.append(shell("CourtGravel", "Box", (w, 0.008, d), "#cacbcd", (cx, 0.004, cz), pattern="Gravel"))
    for i in range(int(d / 0.28)):
        k.append(shell(f"CourtRake{i}", "Plane", (w - 0.1, 0, 0.045), "#a8abb1", (cx, 0.0095, cz - d / 2 + 0.2 + 0.28 * i)))
    curb = [(w + 0.24, 0.12, 0.12, 0, d / 2 + 0.06), (w + 0.24, 0.12, 0.12, 0, -d / 2 - 0.06), (0.12, 0.12, d, w / 2 + 0.06, 0), (0.12, 0.12, d, -w / 2 - 0.06, 0)]
    for i, (sx, sy, sz, ox, oz) in enumerate(curb):
        k.append(part(f"Curb{i}", "Box", (sx, sy, sz), "#5f636b", (cx + ox, 0.06, cz + oz), shadow=False))
    for i, (x, z, r, h) in enumerate(((0.4, -8.4, 0.55, 1.25), (4.6, -7.2, 0.5, 0.8), (5.6, -9.1, 0.45, 0.55))):
        for j in range(3):
            dd = 2 * (r + 0.55) - 0.36 * j
            k.append(shell(f"Ring{i}{j}", "Cylinder", (dd, 0.006, dd), "#a8abb1" if j % 2 == 0 else "#cacbcd", (x, 0.011 + 0.001 * j, z), pattern="Gravel"))
        k.append(shell(f"MossFoot{i}", "Cylinder", (2 * r + 0.3, 0.02, 2 * r + 0.2), "#4f7445", (x, 0.015, z), pattern="Grass"))
        k.append(obj(f"Rock{i}", (x, 0, z), (0, 35 * i, 0), comps=[box_collider((1.4 * r, h, 1.2 * r), (0, h / 2, 0))],
                     kids=[part("Rock", "Sphere", (1.6 * r, 2 * h, 1.3 * r), "#6b675f", (0, 0.35 * h, 0)),
                           part("Cap", "Sphere", (1.1 * r, 0.9 * h, 0.9 * r), "#7a766d", (0.1 * r, 0.85 * h, 0.05))]))
    # Puddles left by the rain in the gravel round the start, flat and walked over.
    for i, (x, z, w, d, turn) in enumerate(((-1.1, -3.4, 1.6, 0.9, 20), (1.7, -4.1, 1.1, 0.7, -35), (3.7, -2.9, 0.9, 0.55, 60), (0.3, -5.0, 1.2, 0.7, 10))):
        k.append(shell(f"Puddle{i}", "Cylinder", (w, 0.012, d), "#56698c", (x, 0.009, z), (0, turn, 0), shading="Water"))
    # Slate stepping stones from the start to the trellis, past the court's west side.
    for i in range(7):
        z = -3.3 - 1.05 * i
        x = -2.7 + 0.3 * math.sin(i * 1.1)
        k.append(part(f"Step{i}", "Cylinder", (0.72, 0.06, 0.58), "#676c74", (x, 0.03, z), (0, 30 * i, 0)))
    # The south side: a wisteria trellis over the way out, bamboo fences either side of it with
    # hydrangeas in front, and a bamboo grove in each corner behind.
    k.append(wisteria_trellis("Wisteria", (0, 0, -11.6)))
    k += [obj("FenceS", kids=bamboo_fence("S", (-14.0, -11.2), (14.0, -11.2), 1.8, gap=(-2.6, 2.6)))]
    for i, x in enumerate((-12.0, -9.0, -6.4, -3.6, 3.6, 6.4, 9.0, 12.0)):
        k.append(hydrangea(f"Hydrangea{i}", (x, 0, -10.5 + 0.15 * (i % 2)), 1.0 + 0.12 * (i % 3), i))
    for i, (x, z, s) in enumerate(((-8.9, -6.6, 0.8), (8.8, -7.0, 0.9), (-9.2, 2.6, 0.8), (9.4, 4.6, 0.85), (-3.4, 9.6, 0.8))):
        k.append(hydrangea(f"HydrangeaIn{i}", (x, 0, z), s, i + 3))
    k.append(bamboo_grove("GroveW", (-10.8, 0, -13.2), 16, 0.13))
    k.append(bamboo_grove("GroveE", (10.6, 0, -13.0), 16, 0.71))
    # Lit lanterns either side of the trellis and along the court.
    for i, (x, z, s) in enumerate(((-3.2, -10.2, 0.9), (3.2, -10.2, 0.9), (7.6, -6.0, 0.8), (7.5, -9.8, 0.7))):
        k.append(glowing_lantern(f"Lamp{i}", (x, 0, z), s))
    # Irises in a bed by the pavilion's steps, and moss under the maples.
    for i, (x, z) in enumerate(((-8.6, -8.2), (-8.1, -8.7), (-9.0, -9.3), (-7.6, -9.4))):
        k.append(iris_clump(f"Iris{i}", (x, 0, z), i))
    for i, (x, z) in enumerate(((-12.2, -1.5), (12.0, -1.0), (12.0, -9.0), (-12.3, -9.2), (-12.0, 9.5), (11.8, 9.8))):
        k.append(shell(f"MossBed{i}", "Cylinder", (2.6, 0.02, 2.2), "#4a6a40", (x, 0.01, z), pattern="Grass"))
    return root, obj("Dressing", kids=k)

# --- the bunny meadow --------------------------------------------------------------------------

def meadow():
    k = []
    # A picnic blanket the camera opens on, with a basket and carrots: flat, walked over.
    blanket = [shell("Cloth", "Box", (2.2, 0.02, 1.8), "#ef5350", (0, 0.01, 0))]
    for i in range(5):
        blanket.append(shell(f"StripeX{i}", "Box", (2.2, 0.025, 0.14), WHITE, (0, 0.012, -0.72 + 0.36 * i)))
        blanket.append(shell(f"StripeZ{i}", "Box", (0.14, 0.026, 1.8), WHITE, (-0.88 + 0.44 * i, 0.013, 0)))
    blanket += [part("Basket", "Cylinder", (0.5, 0.3, 0.4), "#a1887f", (0.7, 0.16, 0.5)),
                part("Handle", "Capsule", (0.05, 0.5, 0.05), "#8d6e63", (0.7, 0.42, 0.5), (0, 0, 90)),
                part("CarrotA", "Cone", (0.08, 0.3, 0.08), "#ff9800", (-0.5, 0.05, 0.3), (0, 0, 90)),
                part("CarrotB", "Cone", (0.08, 0.3, 0.08), "#ff9800", (-0.4, 0.05, 0.45), (0, 40, 90)),
                part("Cup", "Cylinder", (0.1, 0.1, 0.1), WHITE, (0.2, 0.06, -0.5))]
    k.append(obj("Picnic", (2.6, 0, -4.8), (0, -15, 0), kids=blanket))
    # A carrot patch and hay bales in front of the south fence, a hutch and a cart.
    patch = [shell("Soil", "Box", (4.4, 0.06, 1.8), "#6d4c41", (0, 0.03, 0))]
    for r in range(3):
        for j in range(6):
            x, z = -1.75 + 0.7 * j, -0.55 + 0.55 * r
            patch.append(part(f"Top{r}{j}", "Cone", (0.26, 0.34, 0.26), "#43a047", (x, 0.22, z), shadow=False))
            patch.append(part(f"Root{r}{j}", "Box", (0.12, 0.08, 0.12), "#ff9800", (x, 0.07, z), (0, 45, 0), shadow=False))
    patch.append(obj("Edge", kids=[part(f"Log{i}", "Cylinder", (0.14, 1.8 if i % 2 else 4.4, 0.14), "#8d6e63",
                                         ((-2.25 if i == 1 else 2.25) if i % 2 else 0, 0.07, (0.95 if i == 0 else -0.95) if i % 2 == 0 else 0),
                                         (90, 0, 0) if i % 2 else (0, 0, 90)) for i in range(4)]))
    k.append(obj("CarrotPatch", (0.8, 0, -8.4), kids=patch))
    for i, (x, z, rot) in enumerate(((-3.4, -8.6, 10), (-4.6, -9.2, 80), (-3.9, -9.6, 40))):
        k.append(obj(f"Hay{i}", (x, 0, z), (0, rot, 0), comps=[box_collider((0.9, 0.8, 0.9), (0, 0.4, 0))], kids=[
            part("Bale", "Cylinder", (0.9, 0.9, 0.9), "#e6c36a", (0, 0.45, 0), (0, 0, 90)),
            part("BandA", "Cylinder", (0.92, 0.06, 0.92), "#c49a3c", (-0.25, 0.45, 0), (0, 0, 90)),
            part("BandB", "Cylinder", (0.92, 0.06, 0.92), "#c49a3c", (0.25, 0.45, 0), (0, 0, 90))]))
    hutch = [part("Body", "Box", (1.8, 0.9, 1.0), "#d7a86e", (0, 0.75, 0)),
             part("Roof", "Box", (2.0, 0.1, 1.3), "#c62828", (0, 1.3, 0), (12, 0, 0)),
             part("Mesh", "Box", (0.8, 0.6, 0.02), "#eceff1aa", (-0.4, 0.75, 0.51), shading="Unlit"),
             part("Door", "Box", (0.7, 0.6, 0.03), "#a1887f", (0.45, 0.75, 0.51)),
             part("LegA", "Box", (0.1, 0.3, 0.1), "#8d6e63", (-0.8, 0.15, -0.4)),
             part("LegB", "Box", (0.1, 0.3, 0.1), "#8d6e63", (0.8, 0.15, -0.4)),
             part("LegC", "Box", (0.1, 0.3, 0.1), "#8d6e63", (-0.8, 0.15, 0.4)),
             part("LegD", "Box", (0.1, 0.3, 0.1), "#8d6e63", (0.8, 0.15, 0.4)),
             part("Bunny", "Sphere", (0.3, 0.26, 0.36), WHITE, (-0.4, 0.0 + 0.4, 0.8)),
             part("BunnyHead", "Sphere", (0.2, 0.2, 0.2), WHITE, (-0.4, 0.55, 0.98)),
             part("EarL", "Capsule", (0.05, 0.22, 0.04), WHITE, (-0.45, 0.72, 0.96)),
             part("EarR", "Capsule", (0.05, 0.22, 0.04), WHITE, (-0.35, 0.72, 0.96))]
    k.append(obj("Hutch", (4.8, 0, -9.4), (0, 180, 0), comps=[box_collider((1.8, 1.4, 1.0), (0, 0.7, 0))], kids=hutch))
    # Flower beds: clusters of blooms bigger than the scattered ones, in the middle ground.
    blooms = ("#ff80ab", "#fff176", "#ffffff", "#ba68c8", "#ff8a65", "#64b5f6")
    for b, (bx, bz) in enumerate(((-1.6, -6.8), (5.6, -6.6), (-6.8, -7.6), (7.0, -11.6), (-1.2, -11.2))):
        bed = [shell("Leaves", "Cylinder", (1.6, 0.05, 1.2), "#558b2f", (0, 0.02, 0))]
        bed.append(part("Bush", "Sphere", (1.2, 0.4, 0.9), "#689f38", (0, 0.12, 0), shadow=False))
        for j in range(7):
            a = j * 2.4
            rr = 0.12 + 0.07 * j
            # Tulip cups: a cone upside down reads as a bloom at this size and costs a third of a ball.
            bed.append(part(f"Bloom{j}", "Cone", (0.2, 0.2, 0.2), blooms[(j + b) % 6], (rr * math.sin(a), 0.34, 0.7 * rr * math.cos(a)), (180, 0, 0), shadow=False))
        k.append(obj(f"FlowerBed{b}", (bx, 0, bz), kids=bed))
    # Big grass tufts and a few rocks; a stepping-stone trail towards the hutch.
    for t, (tx, tz) in enumerate(((-0.4, -6.9), (-3.0, -5.6), (4.4, -6.8), (-5.4, -10.4), (2.8, -10.6), (-0.2, -10.0))):
        tuft = [part(f"Blade{j}", "Cone", (0.12, 0.5 - 0.05 * j, 0.06), "#6fa82d" if j % 2 else "#7cb342", (0.08 * math.sin(j * 2.1), 0.22, 0.08 * math.cos(j * 2.1)), (12 * math.sin(j * 1.7), 40 * j, 12 * math.cos(j * 1.3))) for j in range(4)]
        k.append(obj(f"Tuft{t}", (tx, 0, tz), kids=tuft))
    for i, (rx, rz, s) in enumerate(((6.4, -8.0, 0.7), (-2.4, -10.2, 0.5), (-7.4, -9.8, 0.9))):
        k.append(part(f"Rock{i}", "Sphere", (s * 1.2, s * 0.7, s), "#9e9e9e", (rx, s * 0.25, rz), (0, 30 * i, 0)))
    for i in range(6):
        k.append(shell(f"Step{i}", "Cylinder", (0.6, 0.04, 0.5), "#bdbdbd", (3.4 + 0.25 * math.sin(i * 1.7), 0.02, -3.4 - 0.95 * i)))
    # A split-rail fence across the far side, past the walker's stop, with a gap and a sign.
    fence = []
    n = 0
    for x0, x1 in ((-9.0, -1.2), (1.2, 9.0)):
        posts = int(round((x1 - x0) / 1.95))
        for i in range(posts + 1):
            fence.append(part(f"Post{n}", "Box", (0.14, 1.0, 0.14), "#8d6e4a", (x0 + (x1 - x0) * i / posts, 0.5, 0)))
            n += 1
        for r, y in enumerate((0.45, 0.8)):
            fence.append(part(f"Rail{n}{r}", "Box", (x1 - x0, 0.09, 0.07), "#a1887f", ((x0 + x1) / 2, y, 0)))
    fence += [part("SignPost", "Box", (0.12, 1.5, 0.12), "#8d6e4a", (1.6, 0.75, 0.2)),
              part("Sign", "Box", (1.0, 0.45, 0.06), "#d7a86e", (1.6, 1.35, 0.26)),
              part("Carrot", "Cone", (0.16, 0.5, 0.06), "#ff9800", (1.5, 1.35, 0.3), (0, 0, 90)),
              part("CarrotTop", "Cone", (0.16, 0.14, 0.06), "#43a047", (1.82, 1.35, 0.3), (0, 0, -90))]
    k.append(obj("FenceSouth", (0, 0, -11.4), kids=fence))
    # Patches of lighter and darker grass and daisies in the foreground, flat and walked over.
    for i, (x, z, w, d, c) in enumerate(((-1.8, -0.9, 2.4, 1.6, "#94c952"), (-3.2, -3.4, 1.8, 1.2, "#82b944"), (1.6, -1.0, 1.6, 1.1, "#82b944"),
                                          (-0.6, -4.6, 2.0, 1.3, "#94c952"))):
        k.append(shell(f"Patch{i}", "Cylinder", (w, 0.01, d), c, (x, 0.004, z), pattern="Grass"))
    for i in range(14):
        x = -3.6 + (i * 1.37) % 5.0
        z = -0.4 - (i * 0.83) % 4.6
        k.append(obj(f"Daisy{i}", (x, 0, z), (0, 45, 0), kids=[shell("Petals", "Plane", (0.15, 0, 0.15), WHITE if i % 3 else "#f8bbd0", (0, 0.012, 0)),
                                                              shell("PetalsB", "Plane", (0.15, 0, 0.15), WHITE if i % 3 else "#f8bbd0", (0, 0.013, 0), (0, 45, 0)),
                                                              shell("Heart", "Plane", (0.06, 0, 0.06), "#ffd54f", (0, 0.016, 0))]))
    return obj("Dressing", kids=k)

# --- the gardens' scene files ------------------------------------------------------------------

def hud(title):
    return {"prefab": "SceneHud", "name": "Game", "overrides": {"Canvas/Title": {"components": {"UiLabel": {"Text": title}}}}}

def sun(rotation, colour, intensity, ambient):
    return {"name": "Sun", "rotation": list(rotation), "components": [{"type": "KeyLight", "Colour": colour, "Intensity": intensity, "Ambient": ambient}]}

def blue_station_colours():
    """The blue garden's furniture: blue cloth, dark stained wood where the pink one is vermilion,
    slate roofs, and paper and lanterns glowing for the evening."""
    g = "Stations/Garden/"
    c = {}
    for n in ("Seat3", "Seat4", "Seat5", "Seat8", "Seat14", "Bed1"):
        c[f"{g}{n}/Cloth"] = "#5c7fc4"
    c[f"{g}Seat3/BackCloth"] = c[f"{g}Bed2/Cloth"] = "#b5c6e8"
    c[f"{g}Seat10/Cloth"] = "#34508f"
    for n in ("Seat4/PostL", "Seat4/PostR", "PostF0", "PostF1", "Bed1/Band", "Bed2/Band",
              "PushUpStage/BeamS", "PushUpStage/BeamN", "PushUpStage/BeamW", "PushUpStage/BeamE", "PushUpStage/RailW", "PushUpStage/RailN"):
        c[g + n] = "#3b3f52"
    for t in range(4):
        for side in "SNEW":
            c[f"{g}PushUpStage/RoofS{t}".replace("RoofS", "Roof" + side)] = "#333d56"
    for n in ("Seat4/RoofF", "Seat4/RoofB", "Roof"):
        c[g + n] = "#333d56"
    for i in range(4):
        c[f"{g}Shoji{i}"] = "#ffe7b3"
    c[g + "PaperLantern"] = "#ffb347"
    for n in ("LanternA", "LanternB", "LanternC", "PushUpStage/StepLanternW", "PushUpStage/StepLanternE"):
        c[f"{g}{n}/Light"] = LAMP
    return {p: {"components": {"ShapeRenderer": {"Colour": col}}} for p, col in c.items()}

def garden_scenes():
    coins = lambda extra: {"prefab": "CoinsGarden", "overrides": dict({"CoinSign": {"components": {"LookAt": {"target": "Player"}}}}, **extra)}
    # The pink garden opens looking north over the seats to the bridge, the torii and the tea house,
    # in a high spring sun from behind the camera; the blue one looks south over the raked court to
    # the wisteria, under a low evening sun and a cool sky.
    pink = {"objects": [
        hud("Pink Garden"),
        sun((54, -20, 0), "#fff5e8", 1.0, "#8a8a98"),
        {"prefab": "ShowcaseRig", "components": [{"type": "RigTheme", "Stations": "Garden", "Outfit": "kimono-pink", "Background": "#fce4ec"}],
         "overrides": {"Player": {"position": [0.8, 0, -1.5], "rotation": [0, 160, 0]}}},
        {"prefab": "Garden", "name": "Environment"},
        # The pet's stand (CoinsGarden) waits ahead on the right, on the lawn by the stepping
        # stones: south of the seats' cameras and off the views of the run, sit-ups and swim.
        coins({"Coin4": {"position": [2.6, 0, 1.4]}, "PetSpot/PetAnchor": {"position": [3.2, 0.08, 0.9], "rotation": [0, 195, 0]}})]}
    blue = {"objects": [
        hud("Blue Garden"),
        sun((22, 65, 0), "#ffb27a", 1.0, "#7c8898"),
        {"prefab": "ShowcaseRig", "components": [{"type": "RigTheme", "Stations": "Garden", "Outfit": "kimono-blue", "Background": "#2c3568"}],
         "overrides": dict({"Player": {"position": [0.3, 0, -2.2], "rotation": [0, 0, 0]}}, **blue_station_colours())},
        {"prefab": "GardenBlue", "name": "Environment"},
        coins({"Coin4": {"position": [2.6, 0, 1.4]}})]}
    save_scene(os.path.join(ROOT, "content/scenes/10_Kimano_Pink.json"), pink)
    save_scene(os.path.join(ROOT, "content/scenes/9_Kimano_Blue.json"), blue)

def main():
    c = load("Cafe"); put(c, cafe()); save("Cafe", c, "maid café")
    g = load("Garden"); put(g, garden(g)); save("Garden", g, "pink garden, a cherry garden on a spring day")
    b, dressing = garden_blue(g); put(b, dressing)
    write_prefab(os.path.join(ROOT, "content/prefabs", "GardenBlue.json"),
                 "The blue garden, the pink garden's ground in the rainy season at dusk. Written whole by\ntools/gen_room_dressing.py from Garden.json: edit that, not this.", b)
    garden_scenes()
    m = load("Meadow"); crowns(m); put(m, meadow()); save("Meadow", m, "bunny meadow")

if __name__ == "__main__":
    main()
