"""The maid café's furniture at the activity stations (see rig_parts for where they stand).

Zones on the tiled floor: café tables with chairs and booth sofas on the left, a flower-arch
swing and a lounge (velvet armchair, pouffe, round rug, a carpeted step) in the middle and right, a
cake bar behind the stools, two daybeds with a lamp on the east side, a giant teacup for the
bath and a show stage with a curtain and stairs for the push-ups. Every seat keeps the height
and footprint of its kind in rig_parts.seat_parts.
"""
from rig_parts import *

PINK = "#f8bbd0"; ROSE = "#f06292"; BERRY = "#c2185b"; CREAM = "#fff3e0"; WHITE = "#ffffff"
GOLD = "#e0b050"; CHOC = "#6d4c41"; MINT = "#a5d6a7"; LILAC = "#ce93d8"; WOODC = "#b98a64"

def cake(name, pos, sponge="#ffe0b2", icing=WHITE, berry="#e53935", d=0.26):
    return group(name, pos, [
        part("Sponge", "Cylinder", (d, 0.12, d), sponge, (0, 0.06, 0)),
        part("Icing", "Cylinder", (d + 0.01, 0.04, d + 0.01), icing, (0, 0.13, 0)),
        part("Berry", "Sphere", (0.06, 0.06, 0.06), berry, (0, 0.17, 0), shadow=False),
    ])

def round_table(name, x, z, h=0.72, d=0.6, cloth=WHITE, with_cake=True):
    kids = [part("Top", "Cylinder", (d, 0.04, d), cloth, (0, h - 0.02, 0)),
            part("Stem", "Cylinder", (0.07, h - 0.04, 0.07), GOLD, (0, (h - 0.04) / 2, 0)),
            part("Foot", "Cylinder", (0.36, 0.03, 0.36), GOLD, (0, 0.015, 0))]
    if with_cake:
        kids += [cake("Cake", (0, h, 0), d=0.2),
                 part("Cup", "Cylinder", (0.08, 0.07, 0.08), WHITE, (d * 0.3, h + 0.035, -d * 0.2))]
    return group(name, (x, 0, z), kids, solid=((d, h, d), (0, h / 2, 0)))

def cafe_chair(name, x, z, colour=PINK):
    # A white bistro chair with a pink seat pad; seat top 0.42, the back at +z.
    return group(name, (x, 0, z), [
        part("Seat", "Box", (0.48, 0.05, 0.48), WHITE, (0, 0.385, 0)),
        part("Pad", "Box", (0.42, 0.03, 0.42), colour, (0, 0.41, -0.01)),
        part("Back", "Box", (0.46, 0.42, 0.05), WHITE, (0, 0.72, 0.23)),
        part("Heart", "Box", (0.16, 0.16, 0.02), ROSE, (0, 0.72, 0.2), rot=(0, 0, 45)),
        part("Rail", "Box", (0.5, 0.06, 0.06), GOLD, (0, 0.95, 0.23)),
        part("LegFL", "Box", (0.04, 0.37, 0.04), GOLD, (-0.21, 0.185, -0.21)),
        part("LegFR", "Box", (0.04, 0.37, 0.04), GOLD, (0.21, 0.185, -0.21)),
        part("LegBL", "Box", (0.04, 0.37, 0.04), GOLD, (-0.21, 0.185, 0.21)),
        part("LegBR", "Box", (0.04, 0.37, 0.04), GOLD, (0.21, 0.185, 0.21)),
    ], solid=((0.55, 0.95, 0.55), (0, 0.47, 0.05)))

def booth(name, x, z, colour=ROSE):
    # A booth sofa: a buttoned seat (top 0.425) with a tall padded back and end panels.
    return group(name, (x, 0, z), [
        part("Plinth", "Box", (1.4, 0.3, 0.42), CHOC, (0, 0.15, 0.02)),
        part("Seat", "Box", (1.36, 0.12, 0.42), colour, (0, 0.365, 0.0)),
        part("Back", "Box", (1.4, 0.75, 0.16), colour, (0, 0.72, 0.3)),
        part("BackFrame", "Box", (1.5, 0.1, 0.22), CHOC, (0, 1.12, 0.3)),
        part("EndL", "Box", (0.06, 1.1, 0.62), CHOC, (-0.73, 0.55, 0.1)),
        part("EndR", "Box", (0.06, 1.1, 0.62), CHOC, (0.73, 0.55, 0.1)),
        *[part(f"Button{i}", "Sphere", (0.05, 0.05, 0.03), BERRY, (-0.45 + 0.3 * i, 0.78, 0.215), shadow=False) for i in range(4)],
    ], solid=((1.5, 1.1, 0.62), (0, 0.55, 0.1)))

def velvet_armchair(name, x, z):
    # Cushion top 0.45 like the plain armchair; a tall tufted back and rolled arms.
    return group(name, (x, 0, z), [
        part("Base", "Box", (0.8, 0.34, 0.7), BERRY, (0, 0.2, 0.05)),
        part("Cushion", "Box", (0.6, 0.08, 0.6), PINK, (0, 0.41, 0.02)),
        part("Back", "Box", (0.8, 0.75, 0.16), BERRY, (0, 0.72, 0.34)),
        part("BackTop", "Cylinder", (0.18, 0.82, 0.18), BERRY, (0, 1.1, 0.34), rot=(0, 0, 90)),
        part("ArmL", "Cylinder", (0.16, 0.7, 0.16), BERRY, (-0.36, 0.56, 0.05), rot=(90, 0, 0)),
        part("ArmR", "Cylinder", (0.16, 0.7, 0.16), BERRY, (0.36, 0.56, 0.05), rot=(90, 0, 0)),
        part("ArmBaseL", "Box", (0.12, 0.2, 0.7), BERRY, (-0.36, 0.45, 0.05)),
        part("ArmBaseR", "Box", (0.12, 0.2, 0.7), BERRY, (0.36, 0.45, 0.05)),
        part("FootFL", "Cylinder", (0.06, 0.04, 0.06), GOLD, (-0.33, 0.02, -0.22)),
        part("FootFR", "Cylinder", (0.06, 0.04, 0.06), GOLD, (0.33, 0.02, -0.22)),
    ], solid=((0.8, 0.9, 0.75), (0, 0.45, 0.05)))

def arch_swing(name, x, z):
    # A swing under a flower arch: white posts, a rounded top and roses along it.
    kids = [
        part("Seat", "Box", (0.62, 0.05, 0.34), WHITE, (0, 0.39, 0)),
        part("Pad", "Box", (0.56, 0.03, 0.3), PINK, (0, 0.425, 0)),
        part("RopeL", "Cylinder", (0.025, 1.95, 0.025), GOLD, (-0.28, 1.39, 0)),
        part("RopeR", "Cylinder", (0.025, 1.95, 0.025), GOLD, (0.28, 1.39, 0)),
        part("Beam", "Box", (1.5, 0.1, 0.1), WHITE, (0, 2.36, 0)),
        part("PostL", "Box", (0.09, 2.4, 0.09), WHITE, (-0.72, 1.2, 0)),
        part("PostR", "Box", (0.09, 2.4, 0.09), WHITE, (0.72, 1.2, 0)),
    ]
    # The arch over the beam, as five slabs round a half circle.
    for i in range(5):
        a = math.pi * (i + 0.5) / 5
        kids.append(part(f"Arch{i}", "Box", (0.34, 0.08, 0.1), WHITE, (-0.72 * math.cos(a), 2.4 + 0.5 * math.sin(a), 0),
                         rot=(0, 0, math.degrees(a) - 90)))
    cols = [ROSE, PINK, WHITE, LILAC]
    for i in range(9):
        a = math.pi * i / 8
        kids.append(part(f"Rose{i}", "Sphere", (0.17, 0.17, 0.17), cols[i % 4], (-0.74 * math.cos(a), 2.42 + 0.52 * math.sin(a), -0.05), shadow=False))
    for i in range(4):
        kids.append(part(f"Vine{i}", "Sphere", (0.14, 0.14, 0.14), MINT if i % 2 else ROSE, ((-0.74, 0.74)[i % 2], 0.8 + 0.55 * (i // 2 + 1), -0.05), shadow=False))
    return group(name, (x, 0, z), kids, solid=((1.5, 0.45, 0.35), (0, 0.22, 0)))

def pouffe(name, x, z, colour, h=0.08, d=0.7):
    # A round floor cushion with a button; its top at the cushion's 0.08.
    return group(name, (x, 0, z), [
        part("Cushion", "Cylinder", (d, h, d), colour, (0, h / 2, 0)),
        part("Piping", "Cylinder", (d + 0.03, 0.02, d + 0.03), WHITE, (0, 0.02, 0), shadow=False),
        part("Button", "Sphere", (0.07, 0.03, 0.07), BERRY, (0, h, 0), shadow=False),
    ])

def bar_stool(name, x, z, h, colour):
    return group(name, (x, 0, z), [
        part("Top", "Cylinder", (0.42, 0.07, 0.42), colour, (0, h - 0.035, 0)),
        part("Rim", "Cylinder", (0.44, 0.02, 0.44), GOLD, (0, h - 0.075, 0)),
        part("Leg", "Cylinder", (0.06, h - 0.08, 0.06), GOLD, (0, (h - 0.08) / 2, 0)),
        part("Ring", "Cylinder", (0.32, 0.02, 0.32), GOLD, (0, 0.18, 0), shadow=False),
        part("Foot", "Cylinder", (0.36, 0.03, 0.36), GOLD, (0, 0.015, 0)),
    ], solid=((0.42, h, 0.42), (0, h / 2, 0)))

def seats():
    k = []
    # Front row (z 3.5): bistro chair, booth, velvet armchair, flower swing, pouffe, rug, photo step.
    k.append(cafe_chair("Seat1", -5.4, 3.5))
    k.append(booth("Seat2", -3.6, 3.5))
    # A round velvet pouffe on gold feet for the armchair's footstool.
    h = FOOTSTOOL_TOP
    k.append(add_footstool(velvet_armchair("Seat3", -1.8, 3.5), [
        part("Pouffe", "Cylinder", (0.44, h - 0.07, 0.44), BERRY, (0, 0.03 + (h - 0.07) / 2, 0)),
        part("Top", "Cylinder", (0.42, 0.04, 0.42), PINK, (0, h - 0.02, 0)),
        part("Button", "Sphere", (0.05, 0.03, 0.05), GOLD, (0, h, 0)),
        *[part(f"Foot{i}", "Cylinder", (0.05, 0.03, 0.05), GOLD, (0.14 * sx, 0.015, 0.14 * sz)) for i, (sx, sz) in enumerate(((1, 1), (-1, 1), (1, -1), (-1, -1)))]],
        size=(0.44, 0.44)))
    k.append(arch_swing("Seat4", 0.0, 3.5))
    k.append(pouffe("Seat5", 1.8, 3.5, LILAC))
    k.append(group("Seat6", (3.6, 0, 3.5), [
        part("Rug", "Cylinder", (1.05, 0.03, 1.05), "#fce4ec", (0, 0.015, 0), shadow=False),
        part("Border", "Cylinder", (1.15, 0.02, 1.15), ROSE, (0, 0.01, 0), shadow=False),
    ]))
    k.append(group("Seat7", (5.4, 0, 3.5), [
        part("Step", "Box", (1.2, 0.2, 0.45), WHITE, (0, 0.1, 0.02)),
        part("Upper", "Box", (1.2, 0.4, 0.4), PINK, (0, 0.2, 0.45)),
        part("Nosing", "Box", (1.22, 0.03, 0.47), GOLD, (0, 0.2, 0.02)),
        # A vase of roses on the upper step; the activity camera stands just behind this row,
        # so nothing here rises above a metre.
        part("Vase", "Cylinder", (0.14, 0.26, 0.14), WHITE, (0.45, 0.53, 0.5)),
        part("Roses", "Sphere", (0.26, 0.2, 0.26), ROSE, (0.45, 0.72, 0.5), shadow=False),
    ], solid=((1.2, 0.4, 0.9), (0, 0.2, 0.22))))
    # Back row (z 6.5): a kneeling cushion by a low table, chair and booth at café tables, the cake bar's stools.
    k.append(pouffe("Seat8", -6.3, 6.5, PINK))
    k.append(cafe_chair("Seat9", -4.5, 6.5, colour=MINT))
    k.append(booth("Seat10", -2.7, 6.5, colour="#f48fb1"))
    k.append(bar_stool("Seat11", -0.9, 6.5, 0.42, ROSE))
    k.append(cafe_chair("Seat12", 0.9, 6.5, colour=LILAC))
    k.append(bar_stool("Seat13", 2.7, 6.5, 0.49, MINT))
    k.append(pouffe("Seat14", 4.5, 6.5, MINT))
    return k

def zones():
    k = []
    # Café tables between the chairs and booths, a low tea table by the kneeling cushion.
    k.append(round_table("TableA", -4.72, 3.5))
    k.append(round_table("TableB", -5.35, 6.6, cloth="#fce4ec"))
    k.append(round_table("TableC", -3.83, 6.6, with_cake=False))
    k.append(group("TeaTable", (-7.3, 0, 6.4), [
        part("Top", "Cylinder", (0.7, 0.05, 0.7), WOODC, (0, 0.32, 0)),
        part("Leg", "Cylinder", (0.1, 0.3, 0.1), CHOC, (0, 0.15, 0)),
        part("Pot", "Sphere", (0.2, 0.18, 0.2), WHITE, (0.1, 0.42, 0)),
        part("Spout", "Cone", (0.05, 0.12, 0.05), WHITE, (0.23, 0.45, 0), rot=(0, 0, -60)),
        cake("Cake", (-0.15, 0.345, 0.1), sponge="#f8bbd0", d=0.18),
    ]))
    # The cake bar behind the stools and the lilac chair: a counter with cakes under domes.
    bar = [part("Body", "Box", (4.6, 0.95, 0.6), WHITE, (0, 0.475, 0)),
           part("Front", "Box", (4.6, 0.7, 0.02), PINK, (0, 0.45, -0.31)),
           part("Top", "Box", (4.7, 0.06, 0.7), CHOC, (0, 0.98, 0))]
    for i in range(4):
        x = -1.7 + i * 1.13
        bar += [cake(f"Cake{i}", (x, 1.01, 0), sponge=("#ffe0b2", "#f8bbd0", "#d7ccc8", "#c8e6c9")[i], d=0.3),
                part(f"Plate{i}", "Cylinder", (0.38, 0.02, 0.38), WHITE, (x, 1.02, 0))]
    bar += [part("Dome0", "Sphere", (0.42, 0.42, 0.42), "#e1f5fe70", (-1.7, 1.06, 0), shadow=False),
            part("Dome2", "Sphere", (0.42, 0.42, 0.42), "#e1f5fe70", (0.56, 1.06, 0), shadow=False)]
    k.append(group("CakeBar", (0.9, 0, 7.35), bar, solid=((4.6, 1.0, 0.6), (0, 0.5, 0))))
    # A standing menu by the tables.
    k.append(group("MenuStand", (-7.3, 0, 3.0), [
        part("Easel", "Box", (0.06, 1.3, 0.06), CHOC, (0, 0.65, 0.1)),
        part("Board", "Box", (0.6, 0.8, 0.04), "#4e342e", (0, 1.1, 0), rot=(-8, 0, 0)),
        part("Frame", "Box", (0.66, 0.86, 0.03), GOLD, (0, 1.1, 0.02), rot=(-8, 0, 0)),
        *[part(f"Line{i}", "Box", (0.4, 0.04, 0.01), WHITE, (0, 1.3 - 0.15 * i, -0.03 + 0.02 * i), rot=(-8, 0, 0), shading="Unlit") for i in range(4)],
    ]))
    return k

def beds():
    k = []
    for name, z, velvet, pillow in (("Bed1", 0.6, PINK, ROSE), ("Bed2", -2.4, LILAC, PINK)):
        k.append(group(name, (6.4, 0, z), [
            part("Frame", "Box", (1.1, 0.3, 2.1), WHITE, (0, 0.15, 0)),
            part("Trim", "Box", (1.12, 0.04, 2.12), GOLD, (0, 0.3, 0)),
            part("Mattress", "Box", (1.0, 0.16, 2.0), velvet, (0, 0.37, 0)),
            part("Pillow", "Box", (0.6, 0.1, 0.35), WHITE, (0, 0.49, 0.75)),
            part("Heart", "Box", (0.28, 0.28, 0.1), pillow, (0.25, 0.62, 0.88), rot=(0, 0, 45)),
            part("Throw", "Box", (1.02, 0.04, 1.0), CREAM, (0, 0.46, -0.45)),
            # A scrolled head end and a low back along the wall side, as on a chaise longue.
            part("Head", "Box", (1.1, 0.7, 0.12), WHITE, (0, 0.45, 1.04)),
            part("Scroll", "Cylinder", (0.22, 1.1, 0.22), WHITE, (0, 0.82, 1.02), rot=(0, 0, 90)),
            part("Back", "Box", (0.12, 0.4, 2.0), velvet, (0.52, 0.62, 0)),
            *[part(f"Foot{i}", "Cylinder", (0.08, 0.06, 0.08), GOLD, (sx * 0.48, 0.03, sz * 0.98), shadow=False)
              for i, (sx, sz) in enumerate(((-1, -1), (1, -1), (-1, 1), (1, 1)))],
        ], solid=((1.1, 0.6, 2.1), (0, 0.3, 0))))
    # The lounge between the daybeds: a floor lamp and a side table with a cake.
    k.append(group("FloorLamp", (7.4, 0, -0.9), [
        part("Stand", "Cylinder", (0.05, 1.6, 0.05), GOLD, (0, 0.8, 0)),
        part("Base", "Cylinder", (0.34, 0.03, 0.34), GOLD, (0, 0.015, 0)),
        part("Shade", "Cone", (0.55, 0.42, 0.55), PINK, (0, 1.72, 0)),
        part("Glow", "Sphere", (0.2, 0.2, 0.2), "#fff59d", (0, 1.56, 0), shading="Unlit", shadow=False),
    ]))
    k.append(round_table("SideTable", 6.35, -0.9, h=0.5, d=0.45, cloth=WHITE))
    return k

def teacup():
    # The bath as a giant teacup on a saucer: white walls round an oval, a pink band, a handle
    # on the far side, milky tea at 0.45 and the inside floor at 0.12.
    kids = [part("Saucer", "Cylinder", (1.9, 0.06, 2.45), "#fce4ec", (0, 0.03, 0)),
            part("SaucerRim", "Cylinder", (2.0, 0.03, 2.55), "#f48fb1", (0, 0.015, 0), shadow=False),
            part("Floor", "Cylinder", (1.2, 0.12, 1.8), WHITE, (0, 0.06, 0))]
    kids += ring("Wall", 18, 0.66, 0.95, 0.36, "Box", (0.34, 0.62, 0.06), [WHITE], tilt=12)
    kids += ring("Band", 18, 0.72, 1.01, 0.5, "Box", (0.36, 0.08, 0.02), [ROSE], shadow=False, tilt=12)
    kids += ring("Lip", 18, 0.73, 1.02, 0.665, "Box", (0.38, 0.03, 0.09), [GOLD], shadow=False)
    kids.append(part("Tea", "Cylinder", (1.34, 0.04, 1.92), "#b06a30", (0, 0.45, 0), shading="Water"))
    # The handle on the north side, where the play camera and the bath camera both see it.
    kids += [part("HandleTop", "Box", (0.14, 0.09, 0.36), WHITE, (0, 0.56, 1.1)),
             part("HandleOut", "Box", (0.14, 0.4, 0.09), WHITE, (0, 0.38, 1.26)),
             part("HandleLow", "Box", (0.14, 0.09, 0.36), WHITE, (0, 0.2, 1.08)),
             part("Spoon", "Box", (0.9, 0.03, 0.08), "#cfd8dc", (-0.35, 0.08, -1.1), rot=(0, 15, 0)),
             part("SpoonBowl", "Sphere", (0.22, 0.05, 0.16), "#cfd8dc", (0.12, 0.08, -1.2)),
             part("Sugar", "Box", (0.16, 0.16, 0.16), WHITE, (-0.62, 0.14, 0.9))]
    return group("Tub", (-6.4, 0, -1.6), kids, solid=((1.15, 0.6, 1.75), (0, 0.3, 0)))

def show_stage():
    # The push-up stage at 2.7: a balcony on white columns with a pink fascia, a rail at the
    # back, a curtain behind, and carpeted stairs up its side.
    k = [part("Deck", "Box", (2.34, 0.12, 2.34), "#f3e5d8", (0, 2.64, 0)),
         part("Fascia", "Box", (2.3, 0.32, 2.3), ROSE, (0, 2.42, 0)),
         part("Scallop", "Box", (2.36, 0.06, 2.36), WHITE, (0, 2.27, 0)),
         part("Trim", "Box", (2.38, 0.05, 2.38), GOLD, (0, 2.58, 0)),
         # The walls under the balcony in two bands that do not overlap (overdraw costs here).
         part("Under", "Box", (2.0, 1.36, 2.0), PINK, (0, 1.58, 0)),
         part("Wainscot", "Box", (2.04, 0.9, 2.04), WHITE, (0, 0.45, 0)),
         part("ChairRail", "Box", (2.06, 0.05, 2.06), GOLD, (0, 0.92, 0), shadow=False),
         # The backstage door faces the push-up spot.
         part("Door", "Box", (0.04, 1.9, 0.85), BERRY, (1.01, 0.95, 0.2)),
         part("DoorFrame", "Box", (0.03, 2.0, 0.97), GOLD, (1.0, 1.0, 0.2), shadow=False),
         part("Knob", "Sphere", (0.07, 0.07, 0.07), GOLD, (1.05, 0.95, -0.1), shadow=False),
         part("DoorStar", "Box", (0.02, 0.26, 0.26), GOLD, (1.04, 1.55, 0.2), rot=(45, 0, 0), shadow=False)]
    for i, (x, z) in enumerate(((-1.0, -1.0), (1.0, -1.0), (-1.0, 1.0), (1.0, 1.0))):
        k.append(part(f"Column{i}", "Cylinder", (0.22, 2.26, 0.22), WHITE, (x, 1.13, z)))
        k.append(part(f"Capital{i}", "Box", (0.3, 0.08, 0.3), GOLD, (x, 2.22, z)))
    # White balusters and a gold rail on the far (west) side and the stairs' side.
    k.append(part("RailW", "Box", (0.07, 0.07, 2.3), GOLD, (-1.12, 3.4, 0)))
    k.append(part("RailN", "Box", (1.4, 0.07, 0.07), GOLD, (0.45, 3.4, 1.12)))
    for i in range(5):
        k.append(part(f"BalW{i}", "Cylinder", (0.06, 0.68, 0.06), WHITE, (-1.12, 3.04, -1.0 + 0.5 * i), shadow=False))
    for i in range(3):
        k.append(part(f"BalN{i}", "Cylinder", (0.06, 0.68, 0.06), WHITE, (0.0 + 0.5 * i, 3.04, 1.12), shadow=False))
    # The curtain and its valance behind the stage, up to the ceiling.
    # A curtain behind the stage: a backdrop with two drapes drawn back and a valance, its top
    # well under the ceiling so the play camera's view of it stays small.
    k += [part("Backdrop", "Box", (0.06, 2.0, 2.2), "#fce4ec", (-1.34, 3.7, 0), shadow=False),
          part("DrapeL", "Cylinder", (0.3, 2.0, 0.5), BERRY, (-1.28, 3.7, -0.9), shadow=False),
          part("DrapeR", "Cylinder", (0.3, 2.0, 0.5), BERRY, (-1.28, 3.7, 0.9), shadow=False),
          part("Valance", "Box", (0.2, 0.3, 2.5), BERRY, (-1.26, 4.75, 0), shadow=False),
          part("Fringe", "Box", (0.22, 0.05, 2.52), GOLD, (-1.26, 4.58, 0), shadow=False),
          part("Star", "Box", (0.05, 0.5, 0.5), GOLD, (-1.28, 3.9, 0), rot=(45, 0, 0), shading="Unlit")]
    for i in range(5):
        h = 0.54 * (i + 1)
        z = 1.24 + 0.26 * (4 - i)
        k.append(part(f"Step{i + 1}", "Box", (0.9, h, 0.26), WHITE, (-0.6, h / 2, z)))
        k.append(part(f"Carpet{i + 1}", "Box", (0.6, 0.02, 0.27), ROSE, (-0.6, h + 0.01, z), shadow=False))
    return group("PushUpStage", (-6.55, 0, -5), k, solid=((2.2, 2.7, 2.2), (0, 1.35, 0)))

def dance_mat():
    # A round pink rug with a white star ring for the jumping jacks; top at the mat's 0.1.
    return group("JumpMat", (-3, 0, 0.3), [
        part("Mat", "Cylinder", (1.4, 0.1, 1.4), "#f48fb1", (0, 0.05, 0)),
        part("Ring", "Cylinder", (1.46, 0.06, 1.46), WHITE, (0, 0.03, 0), shadow=False),
    ])

def stations():
    return seats() + zones() + beds() + [teacup(), show_stage(), dance_mat()]
