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
from indoor_kit import shell, write_prefab
from rig_parts import obj, part, box_collider, sr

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

# --- the kimono garden -------------------------------------------------------------------------

def garden(root):
    for c in root["children"]:
        if c.get("name") == "Gravel":
            c["components"][0]["Colour"] = "#9a8a6c"
        if c.get("name") == "Raking":
            for r in c.get("children", []):
                r["components"][0]["Colour"] = "#8a7a5c"
    k = []
    # Darker raked circles round the stones and moss islands, so the gravel has a pattern.
    for i, (x, z, r) in enumerate(((5.0, -7.6, 1.4), (-1.8, -8.6, 1.3), (4.2, -10.6, 1.9), (-5.4, -9.6, 1.0))):
        k.append(shell(f"RakeOut{i}", "Cylinder", (2 * r + 0.5, 0.01, 2 * r + 0.5), "#857558", (x, 0.005, z)))
        k.append(shell(f"RakeMid{i}", "Cylinder", (2 * r, 0.01, 2 * r), "#9a8a6c", (x, 0.007, z)))
        k.append(shell(f"RakeIn{i}", "Cylinder", (2 * r - 0.5, 0.01, 2 * r - 0.5), "#857558", (x, 0.009, z)))
        k.append(shell(f"Moss{i}", "Cylinder", (2 * r - 1.0, 0.02, 2 * r - 1.2), "#62803f", (x, 0.012, z)))
        k.append(obj(f"Stone{i}", (x + 0.1, 0, z), (0, 20 * i, 0), comps=[box_collider((0.6 * r, 0.5 * r, 0.5 * r), (0, 0.25 * r, 0))],
                     kids=[part("Rock", "Sphere", (0.7 * r, 0.55 * r, 0.6 * r), "#6f6f69", (0, 0.18 * r, 0))]))
    # Raked ripples in the gravel the camera opens on, flat and walked over.
    for i, (x, z, r) in enumerate(((-1.7, -0.9, 1.1), (2.0, -1.0, 0.8), (-3.4, -4.8, 0.9))):
        for j in range(3):
            d = 2 * r - 0.45 * j
            k.append(shell(f"Ripple{i}{j}", "Cylinder", (d, 0.01, d), "#857558" if j % 2 == 0 else "#9a8a6c", (x, 0.005 + 0.002 * j, z)))
    # Stepping stones from the start towards the south gate.
    for i in range(7):
        z = -3.2 - 1.05 * i
        x = 0.5 * math.sin(i * 1.3)
        k.append(part(f"Step{i}", "Cylinder", (0.75, 0.06, 0.6), "#9e9a92", (x - 0.9, 0.03, z), (0, 25 * i, 0)))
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
        k.append(part(f"AzaleaBloom{i}", "Sphere", (1.0, 0.5, 0.8), "#f48fb1" if i % 2 else "#ce93d8", (x, 0.55, -10.4)))
    return obj("Dressing", kids=k)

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
        k.append(shell(f"Patch{i}", "Cylinder", (w, 0.01, d), c, (x, 0.004, z)))
    for i in range(14):
        x = -3.6 + (i * 1.37) % 5.0
        z = -0.4 - (i * 0.83) % 4.6
        k.append(obj(f"Daisy{i}", (x, 0, z), (0, 45, 0), kids=[shell("Petals", "Plane", (0.15, 0, 0.15), WHITE if i % 3 else "#f8bbd0", (0, 0.012, 0)),
                                                              shell("PetalsB", "Plane", (0.15, 0, 0.15), WHITE if i % 3 else "#f8bbd0", (0, 0.013, 0), (0, 45, 0)),
                                                              shell("Heart", "Plane", (0.06, 0, 0.06), "#ffd54f", (0, 0.016, 0))]))
    return obj("Dressing", kids=k)

def main():
    c = load("Cafe"); put(c, cafe()); save("Cafe", c, "maid café")
    g = load("Garden"); put(g, garden(g)); save("Garden", g, "kimono garden")
    m = load("Meadow"); put(m, meadow()); save("Meadow", m, "bunny meadow")

if __name__ == "__main__":
    main()
