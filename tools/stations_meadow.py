"""The bunny meadow's furniture at the activity stations (see rig_parts for where they stand).

Three zones on the grass: a picnic on the left (gingham blanket, picnic table, log chairs), the
big swing tree in the middle with a hay-bale armchair beside it, flowers and hay on the right, a
nap corner of hay beds by the east fence, a barrel tub, and a treehouse deck for the push-ups.
Every seat keeps the height and footprint of its kind in rig_parts.seat_parts.
"""
from rig_parts import *

LOG = "#a47148"; BARK = "#6f4a2f"; RINGS = "#e8c99b"; HAY = "#e9c46a"; HAYDARK = "#c99a2e"
RED = "#e53950"; WHITE = "#fdfdfd"; BLUE = "#5c8fd6"; LEAF = "#5fae4f"; LEAF2 = "#7cc35b"
PINK = "#f6a5c0"; YELLOW = "#fdd835"; GRASS = "#9ccc65"

def hay_bale(name, size, pos, bands=True):
    """A straw bale with two twine bands round it."""
    w, h, d = size
    kids = [part("Bale", "Box", size, HAY, (0, 0, 0))]
    if bands:
        for i, dx in enumerate((-w / 4, w / 4)):
            kids.append(part(f"Twine{i}", "Box", (0.03, h + 0.01, d + 0.01), HAYDARK, (dx, 0, 0)))
    return group(name, pos, kids)

def log_chair(name, x, z):
    # A stump for a seat (top 0.42) and a back of two branches with crossbars at +z.
    return group(name, (x, 0, z), [
        part("Stump", "Cylinder", (0.5, 0.4, 0.5), BARK, (0, 0.2, 0)),
        part("Top", "Cylinder", (0.46, 0.02, 0.46), RINGS, (0, 0.41, 0)),
        part("PostL", "Cylinder", (0.07, 0.95, 0.07), LOG, (-0.2, 0.67, 0.24)),
        part("PostR", "Cylinder", (0.07, 0.95, 0.07), LOG, (0.2, 0.67, 0.24)),
        part("Bar1", "Box", (0.5, 0.07, 0.05), LOG, (0, 0.62, 0.25)),
        part("Bar2", "Box", (0.5, 0.07, 0.05), LOG, (0, 0.86, 0.25)),
        part("Bar3", "Box", (0.5, 0.07, 0.05), LOG, (0, 1.08, 0.25)),
    ], solid=((0.55, 0.95, 0.55), (0, 0.47, 0.05)))

def log_bench(name, x, z):
    # A felled log on two chocks, its top at the bench's 0.425.
    return group(name, (x, 0, z), [
        part("Log", "Cylinder", (0.4, 1.4, 0.4), LOG, (0, 0.225, 0.02), rot=(0, 0, 90)),
        part("EndL", "Cylinder", (0.36, 0.01, 0.36), RINGS, (-0.705, 0.225, 0.02), rot=(0, 0, 90)),
        part("EndR", "Cylinder", (0.36, 0.01, 0.36), RINGS, (0.705, 0.225, 0.02), rot=(0, 0, 90)),
        part("Flat", "Box", (1.3, 0.02, 0.26), RINGS, (0, 0.415, 0.02)),
        part("ChockL", "Box", (0.16, 0.1, 0.44), BARK, (-0.48, 0.05, 0.02)),
        part("ChockR", "Box", (0.16, 0.1, 0.44), BARK, (0.48, 0.05, 0.02)),
    ], solid=((1.4, 0.45, 0.42), (0, 0.22, 0.02)))

def picnic_bench(name, x, z):
    # The near bench of a picnic table (seat 0.425); the table and far bench stand behind it.
    top = 0.425
    return group(name, (x, 0, z), [
        part("Seat", "Box", (1.4, 0.07, 0.34), LOG, (0, top - 0.035, 0.02)),
        part("LegL", "Box", (0.08, top - 0.07, 0.3), BARK, (-0.55, (top - 0.07) / 2, 0.02)),
        part("LegR", "Box", (0.08, top - 0.07, 0.3), BARK, (0.55, (top - 0.07) / 2, 0.02)),
        part("Table", "Box", (1.6, 0.06, 0.8), LOG, (0, 0.74, 0.72)),
        part("Cloth", "Box", (1.3, 0.01, 0.82), RED, (0, 0.776, 0.72), shadow=False),
        part("Check1", "Box", (1.31, 0.012, 0.12), WHITE, (0, 0.777, 0.52), shadow=False),
        part("Check2", "Box", (1.31, 0.012, 0.12), WHITE, (0, 0.777, 0.92), shadow=False),
        part("TLegL", "Box", (0.08, 0.71, 0.6), BARK, (-0.65, 0.355, 0.72)),
        part("TLegR", "Box", (0.08, 0.71, 0.6), BARK, (0.65, 0.355, 0.72)),
        part("FarSeat", "Box", (1.4, 0.07, 0.34), LOG, (0, top - 0.035, 1.42)),
        part("FarLegL", "Box", (0.08, top - 0.07, 0.3), BARK, (-0.55, (top - 0.07) / 2, 1.42)),
        part("FarLegR", "Box", (0.08, top - 0.07, 0.3), BARK, (0.55, (top - 0.07) / 2, 1.42)),
        # A carrot cake and a jug of lemonade on the cloth.
        part("Cake", "Cylinder", (0.34, 0.16, 0.34), "#f4a259", (-0.3, 0.86, 0.75)),
        part("Icing", "Cylinder", (0.35, 0.04, 0.35), WHITE, (-0.3, 0.95, 0.75)),
        part("Carrot", "Cone", (0.06, 0.14, 0.06), "#ff8f00", (-0.3, 1.0, 0.75), rot=(0, 0, 80)),
        part("Jug", "Cylinder", (0.16, 0.26, 0.16), "#fff59d", (0.35, 0.91, 0.7)),
    ], solid=((1.6, 0.8, 1.8), (0, 0.4, 0.72)))

def hay_armchair(name, x, z):
    # Bales for a seat, back and arms, with a gingham cushion whose top is the armchair's 0.45.
    return group(name, (x, 0, z), [
        hay_bale("Base", (0.8, 0.37, 0.7), (0, 0.185, 0.05)),
        part("Cushion", "Box", (0.6, 0.08, 0.56), RED, (0, 0.41, 0.0)),
        part("Check", "Box", (0.61, 0.082, 0.1), WHITE, (0, 0.41, 0.0), shadow=False),
        hay_bale("Back", (0.86, 0.72, 0.28), (0, 0.56, 0.42)),
        hay_bale("ArmL", (0.16, 0.3, 0.7), (-0.37, 0.52, 0.05), bands=False),
        hay_bale("ArmR", (0.16, 0.3, 0.7), (0.37, 0.52, 0.05), bands=False),
    ], solid=((0.8, 0.9, 0.75), (0, 0.45, 0.05)))

def tree_swing(name, x, z):
    # A plank on two ropes from a bough of the oak that stands beside it.
    return group(name, (x, 0, z), [
        part("Seat", "Box", (0.6, 0.05, 0.32), LOG, (0, 0.39, 0)),
        part("RopeL", "Cylinder", (0.03, 1.95, 0.03), "#e0d2b4", (-0.28, 1.39, 0)),
        part("RopeR", "Cylinder", (0.03, 1.95, 0.03), "#e0d2b4", (0.28, 1.39, 0)),
        part("Bough", "Cylinder", (0.17, 1.7, 0.17), BARK, (-0.2, 2.42, 0), rot=(0, 0, 84)),
        part("Trunk", "Cylinder", (0.5, 3.6, 0.5), BARK, (-1.0, 1.8, 0.3)),
        part("Root1", "Cone", (0.75, 0.5, 0.75), BARK, (-1.0, 0.25, 0.3)),
        part("Crown", "Sphere", (2.8, 1.9, 2.6), LEAF, (-0.7, 3.9, 0.5)),
        part("CrownL", "Sphere", (1.9, 1.5, 1.8), LEAF2, (-1.7, 3.5, 0.3)),
        part("CrownR", "Sphere", (1.8, 1.4, 1.7), LEAF2, (0.5, 3.6, 0.7)),
        solid_box("TrunkSolid", (-1.0, 0, 0.3), (0.5, 2.0, 0.5), (0, 1.0, 0)),
    ], solid=((0.7, 0.45, 0.35), (0, 0.22, 0)))

def flower_cushion(name, x, z, petal, centre=YELLOW):
    # A flat flower to sit or kneel on: petals round a middle, 0.08 high like the cushion.
    return group(name, (x, 0, z), [
        part("Middle", "Cylinder", (0.36, 0.08, 0.36), centre, (0, 0.04, 0)),
        *ring("Petal", 8, 0.3, 0.3, 0.03, "Sphere", (0.16, 0.06, 0.3), [petal]),
    ])

def gingham(name, pos, w, d, base, check, y=0.015, h=0.03, n=3):
    kids = [part("Cloth", "Box", (w, h, d), base, (0, y, 0), shadow=False)]
    kids += stripes("Row", n, (w, 0.002, d / (2 * n + 1)), "x", d / n, y + h / 2 + 0.001, check)
    kids += stripes("Col", n, (w / (2 * n + 1), 0.003, d), "z", w / n, y + h / 2 + 0.002, check)
    return group(name, pos, kids)

def stump(name, x, z, h, d=0.46):
    return group(name, (x, 0, z), [
        part("Stump", "Cylinder", (d, h - 0.015, d), BARK, (0, (h - 0.015) / 2, 0)),
        part("Top", "Cylinder", (d - 0.04, 0.015, d - 0.04), RINGS, (0, h - 0.0075, 0)),
        part("Root1", "Box", (0.12, 0.12, 0.3), BARK, (d / 2, 0.06, 0.02), rot=(0, 70, 0)),
        part("Root2", "Box", (0.12, 0.1, 0.26), BARK, (-d / 2, 0.05, -0.06), rot=(0, -60, 0)),
    ], solid=((d, h, d), (0, h / 2, 0)))

def flower(name, pos, colour, h=0.32):
    return group(name, pos, [
        part("Stem", "Cylinder", (0.03, h, 0.03), "#558b2f", (0, h / 2, 0), shadow=False),
        part("Bloom", "Sphere", (0.16, 0.1, 0.16), colour, (0, h, 0), shadow=False),
    ])

def seats():
    k = []
    # Front row (z 3.5), left to right: log chair, log bench, hay armchair, tree swing, daisy,
    # picnic blanket, hay bales as steps.
    k.append(log_chair("Seat1", -5.4, 3.5))
    k.append(log_bench("Seat2", -3.6, 3.5))
    # A small bale for the hay armchair's footstool.
    k.append(add_footstool(hay_armchair("Seat3", -1.8, 3.5), [hay_bale("Bale", (0.5, FOOTSTOOL_TOP, 0.36), (0, FOOTSTOOL_TOP / 2, 0))]))
    k.append(tree_swing("Seat4", 0.0, 3.5))
    k.append(flower_cushion("Seat5", 1.8, 3.5, WHITE))
    mat = gingham("Seat6", (3.6, 0, 3.5), 1.0, 1.0, "#43a0d8", WHITE)
    mat["children"] += [part("Basket", "Box", (0.34, 0.22, 0.26), "#c58b4a", (0.5, 0.11, 0.32)),
                        part("Handle", "Box", (0.3, 0.14, 0.03), BARK, (0.5, 0.27, 0.32)),
                        part("Apple", "Sphere", (0.11, 0.11, 0.11), "#e53935", (-0.42, 0.085, 0.38))]
    k.append(mat)
    k.append(group("Seat7", (5.4, 0, 3.5), [
        hay_bale("Step", (1.2, 0.2, 0.45), (0, 0.1, 0.02)),
        hay_bale("Upper", (1.2, 0.4, 0.4), (0, 0.2, 0.45)),
    ], solid=((1.2, 0.4, 0.9), (0, 0.2, 0.22))))
    # Back row (z 6.5): the picnic on the left, stumps and flowers on the right.
    k.append(flower_cushion("Seat8", -6.3, 6.5, PINK))
    k.append(log_chair("Seat9", -4.5, 6.5))
    k.append(picnic_bench("Seat10", -2.7, 6.5))
    k.append(stump("Seat11", -0.9, 6.5, 0.42))
    k.append(log_chair("Seat12", 0.9, 6.5))
    k.append(stump("Seat13", 2.7, 6.5, 0.49, d=0.5))
    k.append(flower_cushion("Seat14", 4.5, 6.5, "#ce93d8", centre="#fff176"))
    return k

def zones():
    """Dressing that ties the seats into places: the picnic blanket and a flower bed."""
    k = []
    # The picnic under the kneeling cushion: a big blanket, a basket, plates and a teapot.
    pic = gingham("PicnicBlanket", (-6.1, 0, 6.9), 1.9, 1.5, RED, WHITE, y=0.005, h=0.01, n=4)
    pic["children"] += [
        part("Basket", "Box", (0.46, 0.28, 0.32), "#c58b4a", (0.62, 0.14, 0.5)),
        part("Lid", "Box", (0.48, 0.04, 0.34), "#a86f35", (0.62, 0.3, 0.5)),
        part("Plate1", "Cylinder", (0.24, 0.02, 0.24), WHITE, (-0.66, 0.02, -0.2)),
        part("Plate2", "Cylinder", (0.24, 0.02, 0.24), WHITE, (0.62, 0.02, -0.25)),
        part("Carrot1", "Cone", (0.06, 0.18, 0.06), "#ff8f00", (0.62, 0.05, -0.25), rot=(0, 30, 90)),
        part("Teapot", "Sphere", (0.2, 0.18, 0.2), "#90caf9", (-0.66, 0.1, 0.35)),
    ]
    k.append(pic)
    # A flower bed along the back of the right-hand zone, pink and white.
    cols = [PINK, WHITE, "#ce93d8", YELLOW]
    for i in range(9):
        x = 1.6 + i * 0.55
        k.append(flower(f"Flower{i}", (x, 0, 7.55 + 0.12 * ((i * 37) % 3)), cols[i % 4], h=0.28 + 0.05 * (i % 3)))
    return k

def beds():
    k = []
    for name, z, cloth, check in (("Bed1", 0.6, RED, WHITE), ("Bed2", -2.4, BLUE, WHITE)):
        kids = [
            hay_bale("Frame", (1.1, 0.3, 2.1), (0, 0.15, 0)),
            part("Mattress", "Box", (1.0, 0.16, 2.0), "#fff8e1", (0, 0.37, 0)),
            part("Pillow", "Sphere", (0.62, 0.14, 0.36), WHITE, (0, 0.5, 0.72)),
            gingham("Blanket", (0, 0, -0.4), 1.04, 1.1, cloth, check, y=0.46, h=0.04, n=3),
            hay_bale("Head", (1.1, 0.72, 0.36), (0, 0.36, 1.22)),
        ]
        if name == "Bed2":
            # A bunny plush keeps watch on the headboard.
            kids += [part("BunnyBody", "Sphere", (0.26, 0.28, 0.24), WHITE, (0.28, 0.86, 1.22)),
                     part("BunnyHead", "Sphere", (0.2, 0.19, 0.19), WHITE, (0.28, 1.07, 1.18)),
                     part("EarL", "Capsule", (0.06, 0.22, 0.04), WHITE, (0.24, 1.24, 1.2), rot=(0, 0, 10)),
                     part("EarR", "Capsule", (0.06, 0.22, 0.04), WHITE, (0.33, 1.24, 1.2), rot=(0, 0, -10)),
                     part("Nose", "Sphere", (0.04, 0.03, 0.03), PINK, (0.28, 1.06, 1.085))]
        k.append(group(name, (6.4, 0, z), kids, solid=((1.1, 0.6, 2.1), (0, 0.3, 0))))
    # A crate of carrots at the foot of the second bed.
    crate = [part("Crate", "Box", (0.56, 0.28, 0.4), "#c58b4a", (0, 0.14, 0)),
             part("Slat", "Box", (0.58, 0.05, 0.42), BARK, (0, 0.2, 0), shadow=False)]
    for i in range(4):
        x = -0.18 + 0.12 * i
        crate += [part(f"Carrot{i}", "Cone", (0.09, 0.26, 0.09), "#ff8f00", (x, 0.3, 0.04 * (i % 2)), rot=(0, 0, 75 + 10 * i)),
                  part(f"Greens{i}", "Cone", (0.1, 0.16, 0.1), "#43a047", (x - 0.12, 0.36, 0.04 * (i % 2)), rot=(0, 0, 80))]
    k.append(group("CarrotCrate", (6.55, 0, -4.05), crate))
    # A lamp post between the beds: the nap corner by the fence.
    k.append(group("NapLamp", (7.45, 0, -0.9), [
        part("Post", "Cylinder", (0.08, 1.9, 0.08), BARK, (0, 0.95, 0)),
        part("Lamp", "Sphere", (0.22, 0.26, 0.22), "#fff59d", (0, 1.98, 0), shading="Unlit"),
        part("Cap", "Cone", (0.3, 0.14, 0.3), BARK, (0, 2.15, 0)),
    ]))
    return k

def tub():
    # A barrel tub: staves round an oval, an iron hoop, a wooden floor at 0.12 and water at 0.45.
    kids = [part("Floor", "Cylinder", (1.2, 0.12, 1.8), LOG, (0, 0.06, 0))]
    kids += ring("Stave", 16, 0.62, 0.92, 0.31, "Box", (0.34, 0.62, 0.07), [LOG, "#b78150"])
    kids += ring("Hoop", 16, 0.66, 0.96, 0.46, "Box", (0.36, 0.07, 0.03), ["#5d5d5d"], shadow=False)
    kids.append(part("Water", "Cylinder", (1.16, 0.04, 1.76), "#7fd3f5", (0, 0.45, 0), shading="Water"))
    kids.append(part("Bucket", "Cylinder", (0.3, 0.28, 0.3), "#b78150", (0.85, 0.14, -0.9)))
    kids.append(part("BucketWater", "Cylinder", (0.26, 0.02, 0.26), "#7fd3f5", (0.85, 0.29, -0.9), shading="Water"))
    kids.append(part("Duck", "Sphere", (0.14, 0.12, 0.16), YELLOW, (0.25, 0.5, -0.5)))
    return group("Tub", (-6.4, 0, -1.6), kids, solid=((1.15, 0.6, 1.75), (0, 0.3, 0)))

def treehouse():
    # The push-up deck at 2.7 on log stilts, railed at the back, with log steps and an oak over it.
    k = [
        part("Deck", "Box", (2.34, 0.12, 2.34), "#c8955c", (0, 2.64, 0)),
        part("Joist", "Box", (2.24, 0.22, 2.24), BARK, (0, 2.47, 0)),
    ]
    k += stripes("Plank", 4, (2.34, 0.004, 0.03), "x", 0.55, 2.702, "#9a6a3a")
    for i, (x, z) in enumerate(((-0.98, -0.98), (0.98, -0.98), (-0.98, 0.98), (0.98, 0.98))):
        k.append(part(f"Stilt{i}", "Cylinder", (0.24, 2.4, 0.24), LOG, (x, 1.2, z)))
    # Cross braces under the open sides.
    k.append(part("BraceS", "Box", (2.5, 0.1, 0.08), BARK, (0, 1.3, -0.98), rot=(0, 0, 42)))
    k.append(part("BraceE", "Box", (0.08, 0.1, 2.5), BARK, (0.98, 1.3, 0), rot=(42, 0, 0)))
    # Rails on the far sides (away from the push-up camera), leaving the stairs' gap at +z.
    k.append(part("RailW", "Box", (0.08, 0.08, 2.3), LOG, (-1.12, 3.45, 0)))
    k.append(part("RailN", "Box", (1.4, 0.08, 0.08), LOG, (0.45, 3.45, 1.12)))
    for i, (x, z) in enumerate(((-1.12, -1.12), (-1.12, 0), (-1.12, 1.12), (0.1, 1.12), (1.12, 1.12))):
        k.append(part(f"Baluster{i}", "Cylinder", (0.08, 0.75, 0.08), LOG, (x, 3.07, z)))
    for i in range(5):
        h = 0.54 * (i + 1)
        k.append(part(f"Step{i + 1}", "Box", (0.9, 0.1, 0.26), "#c8955c", (-0.6, h - 0.05, 1.24 + 0.26 * (4 - i))))
        k.append(part(f"Riser{i + 1}", "Box", (0.9, h - 0.1, 0.26), LOG, (-0.6, (h - 0.1) / 2, 1.24 + 0.26 * (4 - i))))
    # The oak: its trunk beside the west rail, its crown well above the figures.
    k += [part("Trunk", "Cylinder", (0.62, 5.4, 0.62), BARK, (-1.55, 2.7, 0.2)),
          part("Crown", "Sphere", (3.6, 2.2, 3.4), LEAF, (-1.2, 5.9, 0.3)),
          part("CrownN", "Sphere", (2.4, 1.7, 2.2), LEAF2, (-0.4, 5.4, 1.2)),
          part("CrownW", "Sphere", (2.2, 1.6, 2.2), LEAF2, (-2.3, 5.3, -0.4)),
          part("Flag", "Cone", (0.5, 0.3, 0.03), PINK, (1.12, 3.75, 1.12), rot=(0, 0, 90)),
          part("FlagPole", "Cylinder", (0.04, 0.9, 0.04), LOG, (1.12, 3.4, 1.12)),
          solid_box("TrunkSolid", (-1.55, 0, 0.2), (0.6, 2.0, 0.6), (0, 1.0, 0))]
    return group("PushUpStage", (-6.55, 0, -5), k, solid=((2.2, 2.7, 2.2), (0, 1.35, 0)))

def jump_ring():
    # A clover lawn ringed by toadstools for the jumping jacks; its top is the mat's 0.1.
    kids = [part("Clover", "Cylinder", (1.4, 0.1, 1.4), "#aed581", (0, 0.05, 0))]
    for i in range(6):
        a = 2 * math.pi * (i + 0.5) / 6
        x, z = 0.92 * math.sin(a), 0.92 * math.cos(a)
        kids += [part(f"Stem{i}", "Cylinder", (0.06, 0.14, 0.06), "#fff8e1", (x, 0.07, z), shadow=False),
                 part(f"Cap{i}", "Sphere", (0.2, 0.11, 0.2), "#e53935", (x, 0.16, z), shadow=False)]
    return group("JumpMat", (-3, 0, 0.3), kids)

def stations():
    return seats() + zones() + beds() + [tub(), treehouse(), jump_ring()]
