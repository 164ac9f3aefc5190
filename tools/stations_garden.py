"""The kimono gardens' furniture at the activity stations (see rig_parts for where they stand).

On the raked gravel: a pavilion on a stone base with stone steps for the push-ups, a veranda with
shoji screens and futons on the east side, a rock hot spring, stone and wooden benches with stone
lanterns on the left, a garden swing under its own roof in the middle, and a tatami corner with
cushions on the right. The pink garden is as written here; the blue garden recolours the parts
named *Cloth* (cushions, futon covers, the swing's pad) with overrides in its scene file.
Every seat keeps the height and footprint of its kind in rig_parts.seat_parts.
"""
import math
from rig_parts import *

WOODG = "#8d6e63"; DARKW = "#5d4037"; VERMILION = "#c0392b"; STONE = "#a8a39a"; STONE2 = "#8e8a82"
TATAMI = "#d4d69a"; EDGE = "#3e5a3a"; PAPER = "#fbf8ef"; CLOTH = "#f48fb1"; CLOTH2 = "#f8bbd0"
ROOF = "#4e4a52"; MOSS = "#7c9a5a"

def stone_bench(name, x, z):
    # A granite slab on two blocks; top at the bench's 0.425.
    return group(name, (x, 0, z), [
        part("Slab", "Box", (1.45, 0.12, 0.44), STONE, (0, 0.365, 0.02)),
        part("LegL", "Box", (0.22, 0.31, 0.36), STONE2, (-0.5, 0.155, 0.02)),
        part("LegR", "Box", (0.22, 0.31, 0.36), STONE2, (0.5, 0.155, 0.02)),
    ], solid=((1.4, 0.45, 0.42), (0, 0.22, 0.02)))

def wood_bench(name, x, z):
    # Dark boards on trestles with a low back rail; top at 0.425.
    return group(name, (x, 0, z), [
        part("Seat", "Box", (1.4, 0.06, 0.42), WOODG, (0, 0.395, 0.02)),
        part("Apron", "Box", (1.3, 0.08, 0.04), DARKW, (0, 0.32, -0.17)),
        part("LegL", "Box", (0.08, 0.37, 0.38), DARKW, (-0.6, 0.185, 0.02)),
        part("LegR", "Box", (0.08, 0.37, 0.38), DARKW, (0.6, 0.185, 0.02)),
        part("Cloth", "Box", (0.9, 0.012, 0.44), VERMILION, (0, 0.431, 0.02), shadow=False),
    ], solid=((1.4, 0.45, 0.42), (0, 0.22, 0.02)))

def garden_chair(name, x, z):
    # A slatted wooden chair; seat top 0.42, back at +z.
    kids = [part("Seat", "Box", (0.5, 0.06, 0.5), WOODG, (0, 0.39, 0)),
            part("Frame", "Box", (0.06, 0.62, 0.06), DARKW, (-0.22, 0.73, 0.23)),
            part("Frame2", "Box", (0.06, 0.62, 0.06), DARKW, (0.22, 0.73, 0.23)),
            part("TopRail", "Box", (0.58, 0.07, 0.07), DARKW, (0, 1.05, 0.23))]
    for i in range(3):
        kids.append(part(f"Slat{i}", "Box", (0.38, 0.07, 0.03), WOODG, (0, 0.56 + 0.14 * i, 0.235)))
    for i, (sx, sz) in enumerate(((-1, -1), (1, -1), (-1, 1), (1, 1))):
        kids.append(part(f"Leg{i}", "Box", (0.05, 0.39, 0.05), DARKW, (sx * 0.22, 0.195, sz * 0.22)))
    return group(name, (x, 0, z), kids, solid=((0.55, 0.95, 0.55), (0, 0.47, 0.05)))

def veranda_armchair(name, x, z):
    # A low wooden armchair with a cushion whose top is the armchair's 0.45.
    return group(name, (x, 0, z), [
        part("Base", "Box", (0.8, 0.34, 0.7), WOODG, (0, 0.17, 0.05)),
        part("Cloth", "Box", (0.62, 0.1, 0.6), CLOTH, (0, 0.4, 0.02)),
        part("Back", "Box", (0.8, 0.6, 0.12), DARKW, (0, 0.62, 0.36)),
        part("BackCloth", "Box", (0.6, 0.45, 0.06), CLOTH2, (0, 0.66, 0.28)),
        part("ArmL", "Box", (0.1, 0.3, 0.72), DARKW, (-0.38, 0.5, 0.05)),
        part("ArmR", "Box", (0.1, 0.3, 0.72), DARKW, (0.38, 0.5, 0.05)),
    ], solid=((0.8, 0.9, 0.75), (0, 0.45, 0.05)))

def roofed_swing(name, x, z):
    # A garden swing: a wooden frame with a small gabled roof over the beam.
    return group(name, (x, 0, z), [
        part("Seat", "Box", (0.62, 0.05, 0.34), WOODG, (0, 0.39, 0)),
        part("Cloth", "Box", (0.54, 0.03, 0.3), CLOTH, (0, 0.425, 0)),
        part("RopeL", "Cylinder", (0.03, 1.95, 0.03), "#d7ccc8", (-0.28, 1.36, 0)),
        part("RopeR", "Cylinder", (0.03, 1.95, 0.03), "#d7ccc8", (0.28, 1.36, 0)),
        part("Beam", "Box", (1.6, 0.12, 0.12), DARKW, (0, 2.35, 0)),
        part("PostL", "Box", (0.1, 2.45, 0.1), VERMILION, (-0.72, 1.22, 0)),
        part("PostR", "Box", (0.1, 2.45, 0.1), VERMILION, (0.72, 1.22, 0)),
        part("RoofF", "Box", (1.9, 0.05, 0.5), ROOF, (0, 2.58, -0.2), rot=(-28, 0, 0)),
        part("RoofB", "Box", (1.9, 0.05, 0.5), ROOF, (0, 2.58, 0.2), rot=(28, 0, 0)),
        part("Ridge", "Box", (1.95, 0.07, 0.08), DARKW, (0, 2.7, 0)),
    ], solid=((1.5, 0.45, 0.35), (0, 0.22, 0)))

def zabuton(name, x, z, shift=(0, 0)):
    # A square floor cushion on a thin board; 0.08 to its top like the plain cushion.
    return group(name, (x, 0, z), [
        part("Board", "Box", (0.8, 0.02, 0.8), WOODG, (shift[0], 0.01, shift[1]), shadow=False),
        part("Cloth", "Box", (0.66, 0.06, 0.66), CLOTH, (0, 0.05, 0)),
        part("Tassel", "Sphere", (0.05, 0.03, 0.05), "#fdd835", (0, 0.08, 0), shadow=False),
    ])

def stone_stool(name, x, z, h, d=0.44):
    return group(name, (x, 0, z), [
        part("Drum", "Cylinder", (d, h - 0.03, d), STONE, (0, (h - 0.03) / 2, 0)),
        part("Top", "Cylinder", (d + 0.02, 0.03, d + 0.02), STONE2, (0, h - 0.015, 0)),
    ], solid=((d, h, d), (0, h / 2, 0)))

def lantern(name, pos, s=1.0):
    # A stone lantern: foot, post, a light box that glows, a roof and a knob.
    return group(name, pos, [
        part("Foot", "Box", (0.36 * s, 0.12 * s, 0.36 * s), STONE2, (0, 0.06 * s, 0)),
        part("Post", "Cylinder", (0.14 * s, 0.6 * s, 0.14 * s), STONE, (0, 0.42 * s, 0)),
        part("Deck", "Box", (0.34 * s, 0.08 * s, 0.34 * s), STONE2, (0, 0.76 * s, 0)),
        part("Light", "Box", (0.24 * s, 0.22 * s, 0.24 * s), "#ffe082", (0, 0.91 * s, 0), shading="Unlit"),
        part("Roof", "Cone", (0.56 * s, 0.22 * s, 0.56 * s), STONE2, (0, 1.13 * s, 0)),
        part("Knob", "Sphere", (0.1 * s, 0.1 * s, 0.1 * s), STONE, (0, 1.28 * s, 0)),
    ], solid=((0.36 * s, 1.3 * s, 0.36 * s), (0, 0.65 * s, 0)))

def seats():
    k = []
    # Front row (z 3.5): garden chair, stone bench, veranda armchair, roofed swing, cushion,
    # tatami mat, stepping stone and veranda edge.
    k.append(garden_chair("Seat1", -5.4, 3.5))
    k.append(stone_bench("Seat2", -3.6, 3.5))
    # A low wooden footstool with a cloth cushion before the veranda armchair.
    h = FOOTSTOOL_TOP
    k.append(add_footstool(veranda_armchair("Seat3", -1.8, 3.5), [
        part("Top", "Box", (0.5, 0.04, 0.34), DARKW, (0, h - 0.07, 0)),
        part("Cloth", "Box", (0.44, 0.05, 0.3), CLOTH, (0, h - 0.025, 0)),
        *[part(f"Leg{i}", "Box", (0.05, h - 0.09, 0.05), DARKW, (0.2 * sx, (h - 0.09) / 2, 0.13 * sz)) for i, (sx, sz) in enumerate(((1, 1), (-1, 1), (1, -1), (-1, -1)))]]))
    k.append(roofed_swing("Seat4", 0.0, 3.5))
    k.append(zabuton("Seat5", 1.8, 3.5))
    tatami = [part("Mat", "Box", (1.0, 0.03, 1.0), TATAMI, (0, 0.015, 0), shadow=False)]
    tatami += [part("EdgeL", "Box", (0.06, 0.032, 1.0), EDGE, (-0.47, 0.016, 0), shadow=False),
               part("EdgeR", "Box", (0.06, 0.032, 1.0), EDGE, (0.47, 0.016, 0), shadow=False)]
    k.append(group("Seat6", (3.6, 0, 3.5), tatami))
    # The veranda's edge: a stone step in two blocks with a pale tread, and boarded decking
    # above it on a dark skirting board (the boards' joints drawn on its top).
    edge = [part("StepA", "Box", (0.59, 0.18, 0.45), STONE, (-0.305, 0.09, 0.02)),
            part("StepB", "Box", (0.59, 0.18, 0.45), STONE2, (0.305, 0.09, 0.02)),
            part("Tread", "Box", (1.24, 0.03, 0.48), CAPSTONE, (0, 0.185, 0.02)),
            part("Upper", "Box", (1.2, 0.37, 0.4), WOODG, (0, 0.185, 0.45)),
            part("Skirt", "Box", (1.22, 0.22, 0.03), DARKW, (0, 0.3, 0.245), shadow=False),
            part("UpperEdge", "Box", (1.22, 0.05, 0.42), DARKW, (0, 0.4, 0.45))]
    edge += [part(f"Joint{i}", "Box", (1.2, 0.004, 0.012), "#3e2723", (0, 0.4265, 0.3 + 0.1 * i), shadow=False) for i in range(4)]
    k.append(group("Seat7", (5.4, 0, 3.5), edge, solid=((1.2, 0.4, 0.9), (0, 0.2, 0.22))))
    # Back row (z 6.5): kneeling cushion, chair and wooden bench, stone stools, a cushion.
    k.append(zabuton("Seat8", -6.3, 6.5))
    k.append(garden_chair("Seat9", -4.5, 6.5))
    k.append(wood_bench("Seat10", -2.7, 6.5))
    k.append(stone_stool("Seat11", -0.9, 6.5, 0.42))
    k.append(garden_chair("Seat12", 0.9, 6.5))
    k.append(stone_stool("Seat13", 2.7, 6.5, 0.49, d=0.48))
    k.append(zabuton("Seat14", 4.5, 6.5))
    return k

def zones():
    k = []
    # The tatami corner: a low tea table beside the cushions on a wooden floor.
    k.append(part("TeaFloor", "Box", (3.0, 0.015, 1.1), WOODG, (2.7, 0.0075, 3.7), shadow=False))
    k.append(group("TeaTable", (2.7, 0, 4.45), [
        part("Top", "Box", (0.7, 0.05, 0.45), DARKW, (0, 0.3, 0)),
        part("Legs", "Box", (0.6, 0.28, 0.35), DARKW, (0, 0.14, 0)),
        part("Pot", "Sphere", (0.16, 0.14, 0.16), "#5d7a5a", (-0.15, 0.39, 0)),
        part("Cup1", "Cylinder", (0.07, 0.06, 0.07), PAPER, (0.12, 0.355, 0.05)),
        part("Cup2", "Cylinder", (0.07, 0.06, 0.07), PAPER, (0.22, 0.355, -0.06)),
    ]))
    # Stone lanterns by the benches, and a bamboo screen behind the back row's left.
    k.append(lantern("LanternA", (-7.3, 0, 3.7)))
    k.append(lantern("LanternB", (-1.75, 0, 5.6), s=0.8))
    k.append(lantern("LanternC", (3.6, 0, 7.5)))
    screen = []
    for i in range(12):
        screen.append(part(f"Cane{i}", "Cylinder", (0.07, 1.3, 0.07), "#9ccc65" if i % 2 else "#8bc34a", (-7.4 + 0.3 * i, 0.65, 7.75), shadow=False))
    screen += [part("Tie1", "Box", (3.6, 0.05, 0.1), DARKW, (-5.75, 0.4, 7.75)),
               part("Tie2", "Box", (3.6, 0.05, 0.1), DARKW, (-5.75, 1.05, 7.75))]
    k.append(group("BambooScreen", (0, 0, 0), screen))
    # A moss island with a low rock behind the swing (low, as the back row's camera looks over it).
    k += [part("MossA", "Cylinder", (1.6, 0.04, 1.0), MOSS, (0.0, 0.02, 5.25), shadow=False),
          part("Rock", "Sphere", (0.6, 0.42, 0.5), STONE2, (0.15, 0.16, 5.25)),
          part("Fern", "Sphere", (0.4, 0.2, 0.35), "#558b2f", (-0.35, 0.1, 5.3), shadow=False)]
    return k

def veranda():
    """The futons on a veranda under a roof, shoji screens behind (the beds' two places)."""
    k = []
    # The deck: 0.35 high, so a futon 0.1 thick lies at the bed's 0.45.
    k.append(group("Veranda", (6.65, 0, -0.9), [
        part("Deck", "Box", (2.1, 0.33, 5.6), WOODG, (0, 0.165, 0)),
        part("Edge", "Box", (2.14, 0.04, 5.64), DARKW, (0, 0.34, 0)),
        part("Sill", "Box", (0.1, 0.36, 5.6), DARKW, (-1.05, 0.18, 0)),
    ], solid=((2.1, 0.36, 5.6), (0, 0.18, 0))))
    # Posts at the front and back, a roof sloping to the garden, shoji along the back.
    # No front post at the north end: the step's activity camera looks past that corner.
    for i, z in enumerate((-3.65, -0.9, 1.85)):
        if z < 1:
            k.append(part(f"PostF{i}", "Box", (0.12, 2.75, 0.12), VERMILION, (5.65, 1.375, z)))
        k.append(part(f"PostB{i}", "Box", (0.12, 3.2, 0.12), DARKW, (7.65, 1.6, z)))
    # The roof casts no shadow: the futons under it stay in the light for the sleep cameras.
    k.append(part("Roof", "Box", (2.9, 0.08, 6.2), ROOF, (6.55, 3.05, -0.9), rot=(0, 0, 11), shadow=False))
    k.append(part("Fascia", "Box", (0.08, 0.16, 6.2), DARKW, (5.15, 2.75, -0.9), shadow=False))
    for i in range(4):
        z = -3.0 + 1.4 * i
        k.append(part(f"Shoji{i}", "Box", (0.04, 2.6, 1.3), "#f6f0dc", (7.62, 1.65, z), shading="Unlit"))  # paper glows, lit from inside
        k.append(part(f"ShojiBar{i}", "Box", (0.05, 0.04, 1.3), DARKW, (7.6, 1.2, z), shadow=False))
        k.append(part(f"ShojiBar2{i}", "Box", (0.05, 0.04, 1.3), DARKW, (7.6, 2.1, z), shadow=False))
        k.append(part(f"ShojiMid{i}", "Box", (0.05, 2.6, 0.04), DARKW, (7.6, 1.65, z), shadow=False))
    for name, z in (("Bed1", 0.6), ("Bed2", -2.4)):
        k.append(group(name, (6.4, 0, z), [
            part("Futon", "Box", (1.0, 0.1, 2.0), PAPER, (0, 0.4, 0)),
            part("Cloth", "Box", (1.02, 0.05, 1.15), CLOTH if name == "Bed1" else CLOTH2, (0, 0.47, -0.38)),
            part("Band", "Box", (1.03, 0.052, 0.12), VERMILION, (0, 0.471, 0.15), shadow=False),
            part("Pillow", "Cylinder", (0.2, 0.55, 0.2), "#d7ccc8", (0, 0.5, 0.75), rot=(0, 0, 90)),
        ], solid=((1.1, 0.6, 2.1), (0, 0.3, 0))))
    # A paper lantern hanging from the roof between the futons.
    k.append(part("PaperLantern", "Sphere", (0.34, 0.44, 0.34), "#ffcc80", (6.0, 2.4, -0.9), shading="Unlit"))
    return k

def hot_spring():
    # Rocks round an oval pool, a stone floor at 0.12, water at 0.45, a bamboo spout and a bucket.
    kids = [part("Floor", "Cylinder", (1.3, 0.12, 1.9), STONE2, (0, 0.06, 0))]
    kids += ring("Rock", 12, 0.74, 1.02, 0.3, "Sphere", (0.5, 0.62, 0.46), [STONE, STONE2, "#9e9a92"], jitter=0.18)
    kids.append(part("Water", "Cylinder", (1.3, 0.04, 1.9), "#6fc3df", (0, 0.45, 0), shading="Water"))
    kids += [part("SpoutPost", "Cylinder", (0.1, 0.95, 0.1), "#8bc34a", (-1.05, 0.475, 0.4)),
             part("Spout", "Cylinder", (0.09, 0.6, 0.09), "#9ccc65", (-0.78, 0.88, 0.4), rot=(0, 0, 80)),
             part("Stream", "Cylinder", (0.05, 0.4, 0.05), "#b3e5fc", (-0.5, 0.66, 0.4), shading="Unlit", shadow=False),
             part("Bucket", "Cylinder", (0.3, 0.26, 0.3), WOODG, (0.95, 0.13, -0.95)),
             part("Towel", "Box", (0.3, 0.05, 0.2), PAPER, (0.6, 0.6, -0.85), rot=(0, 25, 0))]
    return group("Tub", (-6.4, 0, -1.6), kids, solid=((1.15, 0.6, 1.75), (0, 0.3, 0)))

PLINTH = ("#b9b2a3", "#c6bfb0", "#aea796")  # dressed stone, three shades so the blocks read
MORTAR = "#7d786f"; CAPSTONE = "#ddd6c6"

def ashlar(stem, face, half, y0, y1, courses):
    """Stone blocks laid in staggered courses over one face of the plinth, a hair proud of the
    darker core so the joints between them show as lines."""
    out, h, gap = [], (y1 - y0) / courses, 0.035
    for c in range(courses):
        cuts = (-1, -1 / 3, 1 / 3, 1) if c % 2 == 0 else (-1, -2 / 3, 0, 2 / 3, 1)
        for j in range(len(cuts) - 1):
            a, b = cuts[j] * half, cuts[j + 1] * half
            # The end blocks run past the corner so the faces meet without a notch.
            if j == 0: a -= 0.03
            if j == len(cuts) - 2: b += 0.03
            w, mid, y = b - a - gap, (a + b) / 2, y0 + h * (c + 0.5)
            col = PLINTH[(c * 2 + j * 5 + len(stem)) % 3]
            if face == "S": pos, size = (mid, y, -half - 0.015), (w, h - gap, 0.03)
            elif face == "N": pos, size = (mid, y, half + 0.015), (w, h - gap, 0.03)
            else: pos, size = (half + 0.015, y, mid), (0.03, h - gap, w)
            out.append(part(f"{stem}{c}{j}", "Box", size, col, pos, shadow=False))
    return out

def hip_roof(y0, r0, tiers):
    """A hipped roof whose slope steepens towards the top, so its eaves flare out: each tier is one
    sloped board per side, tiers given as (run, rise) from the eaves up. It casts no shadow, so
    the push-up figure under it stays in the light for its camera."""
    out, r, y = [], r0, y0
    for t, (run, rise) in enumerate(tiers):
        ang = math.degrees(math.atan2(rise, run))
        length = math.hypot(run, rise) + 0.06
        # The lowest tier is as wide as the eaves; the upper ones narrow with the hips.
        w = 2 * r if t == 0 else 2 * r - run * 0.6
        cr, cy = r - run / 2, y + rise / 2
        out += [part(f"RoofS{t}", "Box", (w, 0.07, length), ROOF, (0, cy, -cr), rot=(-ang, 0, 0), shadow=False),
                part(f"RoofN{t}", "Box", (w, 0.07, length), ROOF, (0, cy, cr), rot=(ang, 0, 0), shadow=False),
                part(f"RoofE{t}", "Box", (length, 0.07, w), ROOF, (cr, cy, 0), rot=(0, 0, ang), shadow=False),
                part(f"RoofW{t}", "Box", (length, 0.07, w), ROOF, (-cr, cy, 0), rot=(0, 0, -ang), shadow=False)]
        r, y = r - run, y + rise
    return out, y

def pavilion():
    # The push-up pavilion: a shrine on a dressed-stone plinth with a pale capstone, a wooden floor
    # at 2.7, wooden posts under a hipped roof with wide flared eaves, and stone steps up its north
    # side between a pair of lanterns.
    k = [part("Footing", "Box", (2.74, 0.25, 2.74), STONE2, (0, 0.125, 0)),
         part("Core", "Box", (2.5, 2.12, 2.5), MORTAR, (0, 1.31, 0))]
    for face in ("S", "E", "N"):
        k += ashlar(f"Stone{face}", face, 1.25, 0.25, 2.37, 4)
    k += [part("Cap", "Box", (2.7, 0.13, 2.7), CAPSTONE, (0, 2.435, 0)),
          part("Floor", "Box", (2.36, 0.2, 2.36), WOODG, (0, 2.6, 0)),
          part("FloorEdge", "Box", (2.42, 0.07, 2.42), DARKW, (0, 2.535, 0))]
    # No post at the south-east corner: the push-up camera looks in across it.
    for i, (x, z) in enumerate(((-1.1, -1.1), (-1.1, 1.1), (1.1, 1.1))):
        k += [part(f"Post{i}", "Box", (0.14, 2.3, 0.14), DARKW, (x, 3.85, z)),
              part(f"PostFoot{i}", "Box", (0.2, 0.1, 0.2), "#3e2723", (x, 2.75, z), shadow=False)]
    k += [part("BeamS", "Box", (2.4, 0.16, 0.14), VERMILION, (0, 4.98, -1.1)),
          part("BeamN", "Box", (2.4, 0.16, 0.14), VERMILION, (0, 4.98, 1.1)),
          part("BeamW", "Box", (0.14, 0.16, 2.4), VERMILION, (-1.1, 4.98, 0)),
          part("BeamE", "Box", (0.14, 0.16, 2.4), VERMILION, (1.1, 4.98, 0)),
          part("Soffit", "Box", (3.7, 0.04, 3.7), WOODG, (0, 5.07, 0), shadow=False),
          part("RailW", "Box", (0.06, 0.06, 2.2), VERMILION, (-1.1, 3.3, 0)),
          part("RailN", "Box", (1.2, 0.06, 0.06), VERMILION, (0.5, 3.3, 1.1))]
    roof, top = hip_roof(5.1, 1.95, ((0.5, 0.12), (0.55, 0.3), (0.55, 0.5), (0.3, 0.45)))
    k += roof
    # Upturned tips at the eaves' corners, and a gilt finial on a short post at the top.
    for i, (sx, sz) in enumerate(((-1, -1), (1, -1), (-1, 1), (1, 1))):
        k.append(part(f"EaveTip{i}", "Box", (0.1, 0.06, 0.5), DARKW, (sx * 1.85, 5.16, sz * 1.85), rot=(-20 * sz, -45 * sx * sz, 0), shadow=False))
    k += [part("Crown", "Box", (0.5, 0.14, 0.5), DARKW, (0, top + 0.02, 0)),
          part("FinialPost", "Cylinder", (0.08, 0.35, 0.08), "#d4af37", (0, top + 0.25, 0)),
          part("Finial", "Sphere", (0.2, 0.24, 0.2), "#d4af37", (0, top + 0.48, 0))]
    for i in range(5):
        h = 0.54 * (i + 1)
        z = 1.24 + 0.26 * (4 - i)
        k += [part(f"Step{i + 1}", "Box", (0.9, h, 0.26), PLINTH[i % 2], (-0.6, h / 2, z)),
              part(f"Tread{i + 1}", "Box", (0.96, 0.05, 0.3), CAPSTONE, (-0.6, h - 0.02, z - 0.01), shadow=False)]
    k.append(lantern("StepLanternW", (-1.35, 0, 2.3), s=0.75))
    k.append(lantern("StepLanternE", (0.2, 0, 2.5), s=0.9))
    return group("PushUpStage", (-6.55, 0, -5), k, solid=((2.2, 2.7, 2.2), (0, 1.35, 0)))

def jump_stone():
    # A round stone platform for the jumping jacks; top at the mat's 0.1.
    return group("JumpMat", (-3, 0, 0.3), [
        part("Slab", "Cylinder", (1.4, 0.1, 1.4), "#bdb8ae", (0, 0.05, 0)),
        part("Ring", "Cylinder", (1.5, 0.05, 1.5), STONE2, (0, 0.025, 0), shadow=False),
    ])

def stations():
    return seats() + zones() + veranda() + [hot_spring(), pavilion(), jump_stone()]
