"""The gym theme's furniture at the activity stations (see rig_parts for where they stand).

The hall (tools/gen_room_gym.py) is built round these places: the push-up stage is the school
stage along the west wall, the beds are the nurse's corner by the east wall, the seats line the
court's north end in front of the bleachers, the tub is an ice bath beside the stage. Seat
heights are those of rig_parts.seat_parts, so the sitting figures rest on them.
Parts named 'Name~accent' take the scene's team colour (gen_room_gym writes the overrides).
"""
from rig_parts import SITS, BEDS, TUB, JUMP, FOOTSTOOL_TOP, add_footstool
from indoor_kit import group, accent_paths

WOOD = "#d9a66b"; WOOD_DARK = "#9c6b3f"; STEEL = "#b0bec5"; STEEL_DARK = "#607d8b"
MAT = "#1e88e5"; MAT_DARK = "#1565c0"; WHITE = "#f5f5f5"; BLACK = "#263238"
ACCENT = "#c62828"   # the first gym's; scenes recolour the ~accent parts

ACCENTS = {}   # group -> paths below the rig's Stations/Gym, filled by stations()

def folding_chair():
    # Metal folding chair: seat top 0.42 like rig_parts' chair.
    return [("Seat~accent", "Box", (0.46, 0.04, 0.44), ACCENT, (0, 0.4, 0)),
            ("Back~accent", "Box", (0.46, 0.26, 0.03), ACCENT, (0, 0.76, 0.23), (-6, 0, 0)),
            ("PostL", "Box", (0.035, 0.92, 0.035), STEEL, (-0.22, 0.46, 0.22)),
            ("PostR", "Box", (0.035, 0.92, 0.035), STEEL, (0.22, 0.46, 0.22)),
            ("LegL", "Box", (0.035, 0.44, 0.035), STEEL, (-0.22, 0.2, -0.18), (-14, 0, 0)),
            ("LegR", "Box", (0.035, 0.44, 0.035), STEEL, (0.22, 0.2, -0.18), (-14, 0, 0)),
            ("Foot", "Box", (0.48, 0.03, 0.03), STEEL, (0, 0.02, -0.24))], ((0.5, 0.95, 0.5), (0, 0.47, 0.02))

def gym_bench():
    # The long low gym bench, seat top 0.425.
    return [("Seat", "Box", (1.6, 0.06, 0.3), WOOD, (0, 0.395, 0.02)),
            ("Rail", "Box", (1.4, 0.06, 0.1), WOOD_DARK, (0, 0.12, 0.02)),
            ("LegL~accent", "Box", (0.08, 0.365, 0.38), ACCENT, (-0.66, 0.183, 0.02)),
            ("LegR~accent", "Box", (0.08, 0.365, 0.38), ACCENT, (0.66, 0.183, 0.02))], ((1.6, 0.45, 0.4), (0, 0.22, 0.02))

def mat_chair():
    # A chair made of folded crash mats: cushion top 0.45, rolled mats for arms.
    return [("Base", "Box", (0.86, 0.37, 0.72), MAT, (0, 0.185, 0.05)),
            ("Pad", "Box", (0.66, 0.08, 0.6), "#42a5f5", (0, 0.41, 0.02)),
            ("Back", "Box", (0.86, 0.62, 0.2), MAT_DARK, (0, 0.62, 0.34), (-8, 0, 0)),
            ("Seam~accent", "Box", (0.87, 0.05, 0.73), ACCENT, (0, 0.2, 0.05)),
            ("ArmL", "Cylinder", (0.22, 0.72, 0.22), MAT_DARK, (-0.34, 0.5, 0.05), (90, 0, 0)),
            ("ArmR", "Cylinder", (0.22, 0.72, 0.22), MAT_DARK, (0.34, 0.5, 0.05), (90, 0, 0))], ((0.86, 0.9, 0.76), (0, 0.45, 0.05))

def rope_swing():
    # A seat on two climbing ropes that hang from the hall's roof beam.
    return [("Seat", "Box", (0.6, 0.05, 0.32), WOOD, (0, 0.39, 0)),
            ("RopeL", "Cylinder", (0.045, 7.5, 0.045), "#e8d9b5", (-0.28, 4.15, 0)),
            ("RopeR", "Cylinder", (0.045, 7.5, 0.045), "#e8d9b5", (0.28, 4.15, 0)),
            ("KnotL", "Sphere", (0.09, 0.09, 0.09), "#d7c49e", (-0.28, 0.45, 0)),
            ("KnotR", "Sphere", (0.09, 0.09, 0.09), "#d7c49e", (0.28, 0.45, 0)),
            ("Hook", "Box", (0.9, 0.1, 0.14), STEEL_DARK, (0, 7.92, 0))], ((0.6, 0.45, 0.35), (0, 0.22, 0))

def balance_pad():
    return [("Pad~accent", "Cylinder", (0.76, 0.08, 0.76), ACCENT, (0, 0.04, 0)),
            ("Ring", "Cylinder", (0.5, 0.082, 0.5), WHITE, (0, 0.04, 0)),
            ("MedBall", "Sphere", (0.34, 0.34, 0.34), "#5d4037", (0.62, 0.17, 0.32)),
            ("MedBand", "Cylinder", (0.345, 0.05, 0.345), "#ffb300", (0.62, 0.17, 0.32), (90, 0, 0))], None

def exercise_mat():
    return [("Mat", "Box", (0.96, 0.03, 1.7), "#26a69a", (0, 0.015, -0.2)),
            ("Roll", "Cylinder", (0.16, 0.96, 0.16), "#1f8c82", (0, 0.08, 0.72), (0, 0, 90))], None

def bleacher_step():
    # A two-tier bleacher section: board tops at 0.2 and 0.4 like rig_parts' step.
    return [("Step", "Box", (1.2, 0.17, 0.45), "#9e9e9e", (0, 0.085, 0.02)),
            ("StepBoard~accent", "Box", (1.2, 0.03, 0.45), ACCENT, (0, 0.185, 0.02)),
            ("Upper", "Box", (1.2, 0.37, 0.4), "#8d8d8d", (0, 0.185, 0.45)),
            ("UpperBoard", "Box", (1.2, 0.03, 0.4), WOOD, (0, 0.385, 0.45))], ((1.2, 0.4, 0.9), (0, 0.2, 0.22))

def kneel_pad():
    return [("Pad~accent", "Box", (0.7, 0.07, 0.7), ACCENT, (0, 0.035, 0)),
            ("Edge", "Box", (0.72, 0.02, 0.72), WHITE, (0, 0.07, 0)),
            ("Top~accent", "Box", (0.64, 0.02, 0.64), ACCENT, (0, 0.075, 0))], None

def vault_box():
    # A low two-part vaulting box with a leather top, top at 0.42.
    return [("Lower", "Box", (0.86, 0.17, 0.56), WOOD, (0, 0.085, 0)),
            ("Upper", "Box", (0.82, 0.17, 0.52), WOOD, (0, 0.265, 0)),
            ("Gap", "Box", (0.84, 0.02, 0.54), WOOD_DARK, (0, 0.175, 0)),
            ("Top", "Box", (0.8, 0.07, 0.5), "#a1552e", (0, 0.385, 0))], ((0.86, 0.42, 0.56), (0, 0.21, 0))

def plyo_box():
    # A jump box, top at 0.49.
    return [("Box", "Box", (0.7, 0.46, 0.55), WOOD, (0, 0.23, 0)),
            ("Top", "Box", (0.7, 0.03, 0.55), BLACK, (0, 0.475, 0)),
            ("Band~accent", "Box", (0.71, 0.08, 0.56), ACCENT, (0, 0.3, 0))], ((0.7, 0.5, 0.55), (0, 0.25, 0))

def floor_cushion():
    return [("Cushion", "Box", (0.8, 0.08, 0.8), "#ffca28", (0, 0.04, 0)),
            ("Ball1", "Sphere", (0.3, 0.3, 0.3), "#6d4c41", (0.62, 0.15, 0.3)),
            ("Ball2", "Sphere", (0.26, 0.26, 0.26), "#ef6c00", (-0.6, 0.13, 0.36))], None

SEAT_BUILDERS = {
    1: folding_chair, 2: gym_bench, 3: mat_chair, 4: rope_swing, 5: balance_pad, 6: exercise_mat,
    7: bleacher_step, 8: kneel_pad, 9: folding_chair, 10: gym_bench, 11: vault_box, 12: folding_chair,
    13: plyo_box, 14: floor_cushion,
}

def nurse_cot():
    # The nurse's cot: a steel frame, a white mattress (top 0.45), a red-cross blanket.
    return [("Frame", "Box", (1.06, 0.05, 2.06), STEEL, (0, 0.27, 0)),
            ("LegFL", "Cylinder", (0.05, 0.27, 0.05), STEEL, (-0.48, 0.135, -0.95)),
            ("LegFR", "Cylinder", (0.05, 0.27, 0.05), STEEL, (0.48, 0.135, -0.95)),
            ("LegBL", "Cylinder", (0.05, 0.27, 0.05), STEEL, (-0.48, 0.135, 0.95)),
            ("LegBR", "Cylinder", (0.05, 0.27, 0.05), STEEL, (0.48, 0.135, 0.95)),
            ("Mattress", "Box", (1.0, 0.16, 2.0), WHITE, (0, 0.37, 0)),
            ("Pillow", "Box", (0.6, 0.1, 0.35), "#e3f2fd", (0, 0.49, 0.75)),
            ("Blanket", "Box", (1.02, 0.04, 1.1), "#90caf9", (0, 0.46, -0.4)),
            ("Cross1", "Box", (0.3, 0.045, 0.1), "#e53935", (0, 0.462, -0.5)),
            ("Cross2", "Box", (0.1, 0.045, 0.3), "#e53935", (0, 0.462, -0.5)),
            ("HeadRail", "Box", (1.06, 0.4, 0.04), STEEL, (0, 0.5, 1.02))], ((1.1, 0.6, 2.1), (0, 0.3, 0))

def mat_bed():
    # Three gym mats stacked into a bed, top 0.45, with a rolled towel for a pillow.
    return [("Mat1", "Box", (1.02, 0.15, 2.0), MAT_DARK, (0, 0.075, 0)),
            ("Mat2", "Box", (1.0, 0.15, 2.02), MAT, (0.02, 0.225, 0)),
            ("Mat3", "Box", (1.0, 0.15, 2.0), MAT_DARK, (0, 0.375, 0)),
            ("Handle1", "Box", (0.04, 0.06, 0.3), "#0d47a1", (0.52, 0.375, 0.5)),
            ("Handle2", "Box", (0.04, 0.06, 0.3), "#0d47a1", (0.52, 0.375, -0.5)),
            ("Towel~accent", "Cylinder", (0.18, 0.6, 0.18), ACCENT, (0, 0.54, 0.75), (0, 0, 90))], ((1.1, 0.6, 2.1), (0, 0.3, 0))

def ice_bath():
    # A galvanised trough by the wall, inside floor 0.12, full of iced water.
    parts = [("Base", "Box", (1.15, 0.12, 1.75), "#90a4ae", (0, 0.06, 0)),
             ("SideL", "Box", (0.08, 0.55, 1.75), STEEL, (-0.535, 0.3, 0)),
             ("SideR", "Box", (0.08, 0.55, 1.75), STEEL, (0.535, 0.3, 0)),
             ("End1", "Box", (1.15, 0.55, 0.08), STEEL, (0, 0.3, 0.835)),
             ("End2", "Box", (1.15, 0.55, 0.08), STEEL, (0, 0.3, -0.835)),
             ("RimL", "Cylinder", (0.07, 1.8, 0.07), "#eceff1", (-0.56, 0.58, 0), (90, 0, 0)),
             ("RimR", "Cylinder", (0.07, 1.8, 0.07), "#eceff1", (0.56, 0.58, 0), (90, 0, 0)),
             ("Rib", "Box", (1.17, 0.05, 1.77), "#78909c", (0, 0.2, 0)),
             ("Water", "Box", (1.0, 0.04, 1.6), "#9fdbe6", (0, 0.45, 0), None, "Water"),
             ("Towel~accent", "Box", (0.06, 0.3, 0.5), ACCENT, (0.6, 0.45, -0.3)),
             ("Bucket", "Cylinder", (0.3, 0.32, 0.3), "#eceff1", (0.85, 0.16, 0.7)),
             ("Thermo", "Box", (0.05, 0.5, 0.05), "#ef5350", (-0.5, 0.75, 0.83))]
    for i, (x, z, a) in enumerate(((-0.3, 0.55, 10), (0.25, 0.2, 35), (-0.2, -0.35, 60), (0.3, -0.6, 20), (0.05, 0.7, 45), (-0.33, -0.1, 5))):
        parts.append((f"Ice{i}", "Box", (0.13, 0.1, 0.13), "#f2fcff", (x, 0.49, z), (0, a, 0), "Unlit"))
    return parts, ((1.15, 0.6, 1.75), (0, 0.3, 0))

def school_stage():
    """The school stage along the west wall: the push-up figures kneel on its floor, 2.7 high,
    round (0, 0) here. Its front (the apron) faces +x; stairs run down the wall to the south."""
    front, back, north, south = 1.1, -1.45, 2.0, -3.2     # local x and z of its faces
    zc, depth, width = (north + south) / 2, front - back, north - south
    xc = (front + back) / 2
    p = [("Block", "Box", (depth, 2.6, width), "#6d4c41", (xc, 1.3, zc)),
         ("Floor", "Box", (depth + 0.1, 0.1, width + 0.05), "#c58b52", (xc + 0.05, 2.65, zc)),
         ("Nosing~accent", "Box", (0.08, 0.14, width + 0.06), ACCENT, (front + 0.1, 2.6, zc)),
         ("Skirt", "Box", (0.04, 0.3, width), "#3e2723", (front + 0.02, 0.15, zc))]
    # Panels on the apron's front.
    for i in range(6):
        z = south + (i + 0.5) * width / 6
        p.append((f"Panel{i}", "Box", (0.03, 1.8, width / 6 - 0.16), "#8d5a3a", (front + 0.02, 1.35, z)))
    # Footlights along the edge.
    for i in range(7):
        z = south + (i + 0.5) * width / 7
        p.append((f"Light{i}", "Box", (0.08, 0.04, 0.14), "#fff59d", (front - 0.04, 2.72, z), None, "Unlit"))
    # The proscenium: two pillars and a header, with a pelmet and the curtains drawn aside.
    for side, z in (("S", south + 0.15), ("N", north - 0.15)):
        p.append((f"Pillar{side}", "Box", (0.4, 3.9, 0.3), "#efe6d8", (front - 0.15, 4.65, z)))
    p.append(("Header", "Box", (0.42, 0.9, width), "#efe6d8", (front - 0.15, 7.05, zc)))
    p.append(("Crest~accent", "Cylinder", (0.7, 0.05, 0.7), ACCENT, (front + 0.07, 7.05, zc), (0, 0, 90)))
    p.append(("CrestIn", "Cylinder", (0.45, 0.06, 0.45), "#ffd54f", (front + 0.07, 7.05, zc), (0, 0, 90)))
    p.append(("Pelmet~accent", "Box", (0.12, 0.55, width - 0.6), ACCENT, (front - 0.42, 6.35, zc)))
    p.append(("Backdrop~accent", "Box", (0.06, 3.8, width - 0.4), ACCENT, (back + 0.08, 4.6, zc)))
    for side, z0, step in (("S", south + 0.5, 0.22), ("N", north - 0.5, -0.22)):
        for k in range(3):
            p.append((f"Curtain{side}{k}~accent", "Cylinder", (0.3, 3.6, 0.3), ACCENT, (front - 0.45, 4.5, z0 + k * step)))
        p.append((f"Tie{side}", "Box", (0.34, 0.08, 0.75), "#ffd54f", (front - 0.45, 3.9, z0 + step)))
    # Stairs down the wall, south of the stage: nine risers of 0.3.
    for k in range(1, 9):
        h = 0.3 * k
        z = south - (9 - k) * 0.3 + 0.15
        p.append((f"Step{k}", "Box", (1.0, h, 0.3), "#8d6e63" if k % 2 else "#7b5e52", (back + 0.5, h / 2, z)))
        p.append((f"Tread{k}", "Box", (1.0, 0.03, 0.3), WOOD, (back + 0.5, h + 0.01, z)))
    # The handrail on the stairs' open side, posts at the ends.
    run = 2.4
    p.append(("Rail", "Box", (0.05, 0.05, (run ** 2 + 2.4 ** 2) ** 0.5), STEEL, (back + 1.0, 2.45, south - run / 2), (-45, 0, 0)))
    p.append(("RailPostLow", "Box", (0.05, 0.95, 0.05), STEEL, (back + 1.0, 0.3 + 0.47, south - run + 0.15)))
    p.append(("RailPostTop", "Box", (0.05, 0.95, 0.05), STEEL, (back + 1.0, 2.7 + 0.47, south)))
    solid = ((depth, 2.7, width), (xc, 1.35, zc))
    stage = group("PushUpStage", (-6.55, 0, -5), p, solid=solid)
    # The stairs stop walkers too.
    stage["children"].append({"name": "StairsSolid", "position": [round(back + 0.5, 4), 0, round(south - run / 2, 4)],
                              "components": [{"type": "BoxCollider", "Size": [1.0, 2.4, run], "Center": [0, 1.2, 0]}]})
    return stage

def extras():
    """Gym things beside the stations: a ball cart at the seats' end, a folding screen between the
    cots, a first-aid cabinet on the wall, cones by the stage."""
    cart = [("Frame", "Box", (1.0, 0.05, 0.6), STEEL_DARK, (0, 0.45, 0)),
            ("Basket", "Box", (1.0, 0.45, 0.6), "#78909caa", (0, 0.7, 0))]
    for i, (x, z, y, c) in enumerate(((-0.32, -0.14, 0.62, "#ef6c00"), (0.0, -0.14, 0.62, "#ef6c00"), (0.32, -0.14, 0.62, "#fafafa"),
                                      (-0.32, 0.14, 0.62, "#ffca28"), (0.0, 0.14, 0.62, "#ef6c00"), (0.32, 0.14, 0.62, "#ef6c00"),
                                      (-0.16, 0.0, 0.86, "#fafafa"), (0.16, 0.0, 0.86, "#ef6c00"))):
        cart.append((f"Ball{i}", "Sphere", (0.25, 0.25, 0.25), c, (x, y, z)))
    for i, (x, z) in enumerate(((-0.45, -0.25), (0.45, -0.25), (-0.45, 0.25), (0.45, 0.25))):
        cart.append((f"Leg{i}", "Cylinder", (0.04, 0.45, 0.04), STEEL_DARK, (x, 0.225, z)))
    kids = [group("BallCart", (6.2, 0, 6.4), cart, rot=(0, -10, 0), solid=((1.0, 1.0, 0.6), (0, 0.5, 0)))]
    screen = []
    for i in range(3):
        screen.append((f"Panel{i}", "Box", (0.5, 1.5, 0.03), "#c8e6c9", (-0.52 + i * 0.52, 0.95, 0.0), (0, (-1) ** i * 12, 0)))
        screen.append((f"Foot{i}", "Box", (0.04, 0.2, 0.3), STEEL, (-0.52 + i * 0.52, 0.1, 0.0)))
    kids.append(group("Screen", (6.5, 0, -0.9), screen, solid=((1.6, 1.7, 0.3), (0, 0.85, 0))))
    kids.append(group("FirstAid", (7.74, 1.7, -0.9), [
        ("Box", "Box", (0.1, 0.6, 0.5), WHITE, (0, 0, 0)),
        ("CrossV", "Box", (0.02, 0.36, 0.1), "#e53935", (-0.06, 0, 0), None, "Unlit"),
        ("CrossH", "Box", (0.02, 0.1, 0.36), "#e53935", (-0.06, 0, 0), None, "Unlit")]))
    for i, (x, z) in enumerate(((-4.9, -8.0), (-4.6, -8.5), (-4.9, -9.0))):
        kids.append(group(f"Cone{i}", (x, 0, z), [("Cone", "Cone", (0.28, 0.42, 0.28), "#ff7043", (0, 0.21, 0)),
                                                 ("Base", "Box", (0.32, 0.03, 0.32), "#ff7043", (0, 0.015, 0))]))
    return kids

def stations():
    kids = []
    for i, (kind, label, (x, z)) in enumerate(SITS, 1):
        parts, solid = SEAT_BUILDERS[i]()
        kids.append(group(f"Seat{i}", (x, 0, z), parts, solid=solid))
    # A folded crash mat for the mat chair's footstool.
    h = FOOTSTOOL_TOP
    add_footstool(kids[2], [("Block", "Box", (0.5, h - 0.03, 0.36), MAT, (0, (h - 0.03) / 2, 0)),
                            ("Pad", "Box", (0.5, 0.03, 0.36), "#42a5f5", (0, h - 0.015, 0)),
                            ("Seam", "Box", (0.51, 0.03, 0.37), MAT_DARK, (0, 0.08, 0))])
    for (name, z), build in zip(BEDS, (nurse_cot, mat_bed)):
        parts, solid = build()
        kids.append(group(name, (6.4, 0, z), parts, solid=solid))
    parts, solid = ice_bath()
    kids.append(group("Tub", (TUB[0], 0, TUB[1]), parts, solid=solid))
    kids.append(school_stage())
    # A gymnastics mat on the court, top 0.1 like the plain set's.
    kids.append(group("JumpMat", (JUMP[0], 0, JUMP[1]), [("Mat", "Box", (1.3, 0.1, 1.3), MAT, (0, 0.05, 0)),
                                               ("Seam", "Box", (1.32, 0.02, 0.04), MAT_DARK, (0, 0.1, 0)),
                                               ("Edge~accent", "Box", (1.34, 0.06, 1.34), ACCENT, (0, 0.03, 0))]))
    kids += extras()
    ACCENTS.clear()
    ACCENTS.update(accent_paths(kids, "Stations/Gym"))
    return kids
