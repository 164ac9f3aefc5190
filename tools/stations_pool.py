"""The pool theme's furniture at the activity stations (see rig_parts for where they stand).

The hall (tools/gen_room_pool.py) puts the basin south of the stations, in front of the play
camera: the push-up stage is the diving tower at the basin's north-west corner, the beds a
cabana bed and a sun lounger on the east deck, the tub a hot tub beside the tower, and the seats
deck furniture in two rows on the north deck. Seat heights are those of rig_parts.seat_parts.
Parts named 'Name~accent' take the scene's colour (gen_room_pool writes the overrides).
"""
from rig_parts import SITS, BEDS, TUB, JUMP, FOOTSTOOL_TOP, add_footstool
from indoor_kit import group, part, accent_paths

WHITE = "#f5f5f5"; STEEL = "#cfd8dc"; TEAK = "#b07a4a"; TEAK_DARK = "#8a5a34"; TILE = "#eef6f8"
ACCENT = "#0288d1"   # the blue pool's; scenes recolour the ~accent parts
CORAL = "#ff7043"

ACCENTS = {}   # group -> paths below the rig's Stations/Pool, filled by stations()

def deck_chair():
    # A white plastic deck chair with a cushion, seat top 0.42.
    return [("Frame", "Box", (0.5, 0.03, 0.48), WHITE, (0, 0.375, 0)),
            ("Pad~accent", "Box", (0.46, 0.03, 0.44), ACCENT, (0, 0.405, 0)),
            ("Back", "Box", (0.5, 0.52, 0.04), WHITE, (0, 0.68, 0.26), (-12, 0, 0)),
            ("BackPad~accent", "Box", (0.44, 0.42, 0.03), ACCENT, (0, 0.68, 0.23), (-12, 0, 0)),
            ("ArmL", "Box", (0.05, 0.04, 0.5), WHITE, (-0.27, 0.6, 0.02)),
            ("ArmR", "Box", (0.05, 0.04, 0.5), WHITE, (0.27, 0.6, 0.02)),
            ("LegFL", "Box", (0.05, 0.6, 0.05), WHITE, (-0.25, 0.3, -0.21)),
            ("LegFR", "Box", (0.05, 0.6, 0.05), WHITE, (0.25, 0.3, -0.21)),
            ("LegBL", "Box", (0.05, 0.6, 0.05), WHITE, (-0.25, 0.3, 0.23)),
            ("LegBR", "Box", (0.05, 0.6, 0.05), WHITE, (0.25, 0.3, 0.23))], ((0.55, 0.95, 0.55), (0, 0.47, 0.05))

def teak_bench():
    # A slatted poolside bench, seat top 0.425.
    p = [(f"Slat{i}", "Box", (1.45, 0.04, 0.11), TEAK, (0, 0.405, -0.13 + 0.13 * i)) for i in range(3)]
    p += [("LegL", "Box", (0.06, 0.385, 0.38), STEEL, (-0.6, 0.19, 0.0)),
          ("LegR", "Box", (0.06, 0.385, 0.38), STEEL, (0.6, 0.19, 0.0)),
          ("Towel~accent", "Box", (0.4, 0.05, 0.36), ACCENT, (0.45, 0.45, 0.0))]
    return p, ((1.45, 0.45, 0.42), (0, 0.22, 0.02))

def rattan_chair():
    # A cushioned rattan lounge chair: cushion top 0.45.
    return [("Base", "Box", (0.8, 0.37, 0.7), "#c49a6c", (0, 0.185, 0.05)),
            ("Weave", "Box", (0.82, 0.04, 0.72), "#a67c52", (0, 0.2, 0.05)),
            ("Cushion", "Box", (0.64, 0.08, 0.6), WHITE, (0, 0.41, 0.02)),
            ("Back", "Box", (0.8, 0.62, 0.16), "#c49a6c", (0, 0.62, 0.34), (-6, 0, 0)),
            ("BackCushion~accent", "Box", (0.6, 0.42, 0.1), ACCENT, (0, 0.7, 0.24), (-10, 0, 0)),
            ("ArmL", "Box", (0.12, 0.26, 0.7), "#b08758", (-0.36, 0.5, 0.05)),
            ("ArmR", "Box", (0.12, 0.26, 0.7), "#b08758", (0.36, 0.5, 0.05))], ((0.8, 0.9, 0.75), (0, 0.45, 0.05))

def canopy_swing():
    # A swing seat under a white frame with a striped awning.
    return [("Seat", "Box", (0.6, 0.05, 0.32), TEAK, (0, 0.39, 0)),
            ("RopeL", "Cylinder", (0.03, 1.9, 0.03), WHITE, (-0.28, 1.36, 0)),
            ("RopeR", "Cylinder", (0.03, 1.9, 0.03), WHITE, (0.28, 1.36, 0)),
            ("Beam", "Box", (1.5, 0.1, 0.1), WHITE, (0, 2.33, 0)),
            ("PostL", "Box", (0.08, 2.35, 0.08), WHITE, (-0.72, 1.17, 0)),
            ("PostR", "Box", (0.08, 2.35, 0.08), WHITE, (0.72, 1.17, 0)),
            ("Awning~accent", "Box", (1.6, 0.05, 0.7), ACCENT, (0, 2.45, 0), (0, 0, 0)),
            ("AwningStripe", "Box", (1.6, 0.055, 0.2), WHITE, (0, 2.45, 0))], ((1.5, 0.45, 0.35), (0, 0.22, 0))

def float_mat():
    # An inflatable float lying on the deck, 0.08 high.
    return [("Float", "Box", (0.7, 0.07, 0.9), "#f48fb1", (0, 0.035, 0)),
            ("TubeL", "Cylinder", (0.08, 0.9, 0.08), "#f06292", (-0.33, 0.04, 0), (90, 0, 0)),
            ("TubeR", "Cylinder", (0.08, 0.9, 0.08), "#f06292", (0.33, 0.04, 0), (90, 0, 0)),
            ("Pillow", "Box", (0.6, 0.06, 0.2), "#f8bbd0", (0, 0.06, 0.35))], None

def beach_towel():
    return [("StripeA~accent", "Box", (0.34, 0.03, 1.7), ACCENT, (-0.33, 0.015, -0.2)),
            ("StripeB", "Box", (0.34, 0.03, 1.7), WHITE, (0, 0.015, -0.2)),
            ("StripeC", "Box", (0.34, 0.03, 1.7), "#ffd54f", (0.33, 0.015, -0.2)),
            ("Bottle", "Cylinder", (0.08, 0.22, 0.08), CORAL, (0.62, 0.11, 0.5)),
            ("Hat", "Cylinder", (0.4, 0.03, 0.4), "#fff3c4", (-0.7, 0.015, 0.55))], None

def tile_steps():
    # Two tiled spectator steps with coloured nosings, tops at 0.2 and 0.4.
    return [("Step", "Box", (1.2, 0.2, 0.45), TILE, (0, 0.1, 0.02)),
            ("Nose~accent", "Box", (1.2, 0.04, 0.03), ACCENT, (0, 0.18, -0.2)),
            ("Upper", "Box", (1.2, 0.4, 0.4), TILE, (0, 0.2, 0.45)),
            ("UpperNose~accent", "Box", (1.2, 0.04, 0.03), ACCENT, (0, 0.38, 0.24))], ((1.2, 0.4, 0.9), (0, 0.2, 0.22))

def towel_stack():
    return [("Towel1", "Box", (0.7, 0.04, 0.7), WHITE, (0, 0.02, 0)),
            ("Towel2~accent", "Box", (0.66, 0.04, 0.68), ACCENT, (0.01, 0.06, 0)),
            ("Flipflop1", "Box", (0.11, 0.02, 0.26), CORAL, (0.52, 0.01, 0.2), (0, 10, 0)),
            ("Flipflop2", "Box", (0.11, 0.02, 0.26), CORAL, (0.66, 0.01, 0.22), (0, -6, 0))], None

def drum_stool():
    # A teak drum stool, top 0.42.
    return [("Drum", "Cylinder", (0.44, 0.36, 0.44), TEAK, (0, 0.18, 0)),
            ("Top", "Cylinder", (0.46, 0.06, 0.46), TEAK_DARK, (0, 0.39, 0)),
            ("Band", "Cylinder", (0.45, 0.04, 0.45), STEEL, (0, 0.1, 0))], ((0.46, 0.42, 0.46), (0, 0.21, 0))

def lifeguard_chair():
    # The lifeguard's watch chair by the water: a white chair with the perch at 0.49, arms, a
    # footrest for the swinging feet, the red rescue board on a post beside it and a parasol
    # over both. Nothing rises from the seat's own frame, so she reads as sitting in it.
    return [("Seat", "Box", (0.56, 0.05, 0.46), WHITE, (0, 0.465, 0)),
            ("Pad", "Box", (0.5, 0.03, 0.4), "#e53935", (0, 0.5, 0.01)),
            ("LegFL", "Box", (0.06, 0.47, 0.06), WHITE, (-0.27, 0.235, -0.2)),
            ("LegFR", "Box", (0.06, 0.47, 0.06), WHITE, (0.27, 0.235, -0.2)),
            ("LegBL", "Box", (0.06, 1.05, 0.06), WHITE, (-0.27, 0.525, 0.24)),
            ("LegBR", "Box", (0.06, 1.05, 0.06), WHITE, (0.27, 0.525, 0.24)),
            ("Back", "Box", (0.56, 0.42, 0.04), WHITE, (0, 0.84, 0.25)),
            ("BackPad", "Box", (0.46, 0.32, 0.03), "#e53935", (0, 0.84, 0.225)),
            ("ArmL", "Box", (0.06, 0.04, 0.5), WHITE, (-0.3, 0.7, 0.01)),
            ("ArmR", "Box", (0.06, 0.04, 0.5), WHITE, (0.3, 0.7, 0.01)),
            ("ArmPostL", "Box", (0.04, 0.2, 0.04), WHITE, (-0.3, 0.59, -0.2)),
            ("ArmPostR", "Box", (0.04, 0.2, 0.04), WHITE, (0.3, 0.59, -0.2)),
            ("Footrest", "Box", (0.6, 0.04, 0.16), WHITE, (0, 0.14, -0.44)),
            ("FootrestL", "Box", (0.04, 0.04, 0.26), WHITE, (-0.27, 0.14, -0.32)),
            ("FootrestR", "Box", (0.04, 0.04, 0.26), WHITE, (0.27, 0.14, -0.32)),
            ("SignPost", "Box", (0.06, 1.5, 0.06), WHITE, (0.62, 0.75, 0.2)),
            ("Board", "Box", (0.5, 0.34, 0.04), "#e53935", (0.62, 1.3, 0.23)),
            ("CrossV", "Box", (0.07, 0.22, 0.045), WHITE, (0.62, 1.3, 0.23)),
            ("CrossH", "Box", (0.22, 0.07, 0.045), WHITE, (0.62, 1.3, 0.23)),
            ("Buoy", "Cylinder", (0.46, 0.08, 0.46), "#ff5722", (0.62, 0.75, 0.26), (90, 0, 0)),
            ("BuoyIn", "Cylinder", (0.24, 0.085, 0.24), WHITE, (0.62, 0.75, 0.26), (90, 0, 0)),
            ("Pole", "Cylinder", (0.04, 2.2, 0.04), WHITE, (0, 1.1, 0.34)),
            ("Shade", "Cone", (1.5, 0.3, 1.5), "#e53935", (0, 2.25, 0.25)),
            ("ShadeTop", "Cone", (0.7, 0.15, 0.7), WHITE, (0, 2.33, 0.25))], ((0.66, 1.05, 0.6), (0, 0.52, 0.0))

def ring_float():
    return [("Ring~accent", "Cylinder", (0.8, 0.08, 0.8), ACCENT, (0, 0.04, 0)),
            ("Hole", "Cylinder", (0.34, 0.082, 0.34), WHITE, (0, 0.041, 0)),
            ("Ball", "Sphere", (0.34, 0.34, 0.34), "#ffeb3b", (0.65, 0.17, 0.35)),
            ("BallBand", "Sphere", (0.345, 0.12, 0.345), "#e53935", (0.65, 0.17, 0.35))], None

SEAT_BUILDERS = {
    1: deck_chair, 2: teak_bench, 3: rattan_chair, 4: canopy_swing, 5: float_mat, 6: beach_towel,
    7: tile_steps, 8: towel_stack, 9: deck_chair, 10: teak_bench, 11: drum_stool, 12: deck_chair,
    13: lifeguard_chair, 14: ring_float,
}

def cabana_bed():
    # A cabana daybed: mattress top 0.45; its frame and canopy stand on the wall side (+x) only, so
    # the cameras that look along the seats' row from the west see past it.
    p = [("Base", "Box", (1.2, 0.29, 2.2), WHITE, (0, 0.145, 0)),
         ("Mattress", "Box", (1.02, 0.16, 2.02), "#fafafa", (0, 0.37, 0)),
         ("Pillow1~accent", "Box", (0.42, 0.12, 0.3), ACCENT, (-0.22, 0.5, 0.8)),
         ("Pillow2", "Box", (0.42, 0.12, 0.3), "#ffe0b2", (0.22, 0.5, 0.8)),
         ("Throw~accent", "Box", (1.04, 0.03, 0.5), ACCENT, (0, 0.455, -0.7)),
         # The canopy throws no shadow: the sleeper under it stays in the light.
         part("Canopy", "Box", (0.9, 0.08, 2.3), "#f1ece2", (0.2, 2.3, 0), shading="Unlit", shadow=False),
         part("Valance~accent", "Box", (0.92, 0.2, 2.32), ACCENT, (0.2, 2.2, 0), shadow=False),
         ("Back", "Box", (0.06, 1.5, 2.2), "#efe8da", (0.62, 1.3, 0), None, "Unlit")]
    for i, z in enumerate((-1.1, 1.1)):
        p.append((f"Post{i}", "Box", (0.08, 2.3, 0.08), TEAK, (0.62, 1.15, z)))
        p.append((f"Drape{i}", "Cylinder", (0.18, 1.9, 0.18), "#fffdf7", (0.55, 1.2, z * 0.93)))
    return p, ((1.2, 0.6, 2.2), (0, 0.3, 0))

def sun_lounger():
    # A flat sun lounger with a thick cushion, top 0.45, and a towel for a pillow.
    return [("Frame", "Box", (1.04, 0.06, 2.04), WHITE, (0, 0.3, 0)),
            ("Cushion~accent", "Box", (1.0, 0.12, 2.0), ACCENT, (0, 0.39, 0)),
            ("Stripe", "Box", (1.01, 0.122, 0.3), WHITE, (0, 0.39, 0.3)),
            ("Towel", "Cylinder", (0.16, 0.7, 0.16), WHITE, (0, 0.52, 0.82), (0, 0, 90)),
            ("LegFL", "Box", (0.05, 0.3, 0.05), WHITE, (-0.46, 0.15, -0.9)),
            ("LegFR", "Box", (0.05, 0.3, 0.05), WHITE, (0.46, 0.15, -0.9)),
            ("WheelL", "Cylinder", (0.18, 0.05, 0.18), "#90a4ae", (-0.5, 0.12, 0.9), (0, 0, 90)),
            ("WheelR", "Cylinder", (0.18, 0.05, 0.18), "#90a4ae", (0.5, 0.12, 0.9), (0, 0, 90))], ((1.1, 0.6, 2.1), (0, 0.3, 0))

def hot_tub():
    # A cedar-clad hot tub, inside floor 0.12, its water at 0.45; steps up on the deck side.
    cedar, rim = "#9c6233", "#7a4a24"
    p = [("Base", "Box", (1.15, 0.12, 1.75), "#4dd0e1", (0, 0.06, 0)),
         ("SideL", "Box", (0.1, 0.58, 1.75), cedar, (-0.525, 0.29, 0)),
         ("SideR", "Box", (0.1, 0.58, 1.75), cedar, (0.525, 0.29, 0)),
         ("End1", "Box", (1.15, 0.58, 0.1), cedar, (0, 0.29, 0.825)),
         ("End2", "Box", (1.15, 0.58, 0.1), cedar, (0, 0.29, -0.825)),
         ("Water", "Box", (0.95, 0.04, 1.55), "#4dd0e1", (0, 0.45, 0), None, "Water"),
         ("RimL", "Box", (0.16, 0.05, 1.85), rim, (-0.55, 0.6, 0)),
         ("RimR", "Box", (0.16, 0.05, 1.85), rim, (0.55, 0.6, 0)),
         ("RimN", "Box", (1.25, 0.05, 0.16), rim, (0, 0.6, 0.88)),
         ("RimS", "Box", (1.25, 0.05, 0.16), rim, (0, 0.6, -0.88)),
         ("Step1", "Box", (0.4, 0.2, 0.8), cedar, (0.82, 0.1, -0.3)),
         ("Step2", "Box", (0.25, 0.4, 0.8), cedar, (0.69, 0.2, -0.3)),
         ("TowelRail", "Box", (0.04, 0.04, 0.8), STEEL, (-0.7, 1.0, 0.2)),
         ("Towel~accent", "Box", (0.03, 0.5, 0.45), ACCENT, (-0.7, 0.78, 0.2))]
    for i, (x, z) in enumerate(((-0.55, -0.86), (0.55, -0.86), (-0.55, 0.86), (0.55, 0.86))):
        p.append((f"Corner{i}", "Cylinder", (0.2, 0.62, 0.2), cedar, (x, 0.31, z)))
    p.append(("TowelPostA", "Box", (0.04, 1.0, 0.04), STEEL, (-0.7, 0.5, -0.2)))
    p.append(("TowelPostB", "Box", (0.04, 1.0, 0.04), STEEL, (-0.7, 0.5, 0.6)))
    return p, ((1.15, 0.6, 1.75), (0, 0.3, 0))

def diving_tower():
    """The diving platform the push-up figures kneel on: top 2.7 high, 2.2 square round (0, 0),
    on four white pillars tied by beams (an open frame, so it reads as a tower and not a block),
    railed on three sides, a ladder up its north side and a board out over the basin to the south."""
    concrete, deck = "#f2f2f2", "#80deea"
    p = []
    for i, (x, z) in enumerate(((-0.95, -0.95), (0.95, -0.95), (-0.95, 0.95), (0.95, 0.95))):
        p.append((f"Pillar{i}", "Cylinder", (0.2, 2.52, 0.2), concrete, (x, 1.26, z)))
        p.append((f"Foot{i}", "Cylinder", (0.26, 0.12, 0.26), STEEL, (x, 0.06, z)))
    # Beams under the slab, and a cross brace each side at mid height.
    p += [("BeamS", "Box", (2.1, 0.22, 0.18), concrete, (0, 2.41, -0.95)),
          ("BeamN", "Box", (2.1, 0.22, 0.18), concrete, (0, 2.41, 0.95)),
          ("BeamW", "Box", (0.18, 0.22, 2.1), concrete, (-0.95, 2.41, 0)),
          ("BeamE", "Box", (0.18, 0.22, 2.1), concrete, (0.95, 2.41, 0)),
          ("BraceW", "Box", (0.08, 0.08, 1.9), STEEL, (-0.95, 1.3, 0)),
          ("BraceE", "Box", (0.08, 0.08, 1.9), STEEL, (0.95, 1.3, 0)),
          ("Slab", "Box", (2.3, 0.16, 2.3), WHITE, (0, 2.6, 0)),
          ("Fascia", "Box", (2.34, 0.06, 2.34), "#ffeb3b", (0, 2.55, 0)),
          ("Top~accent", "Box", (2.2, 0.03, 2.2), ACCENT, (0, 2.69, 0)),
          ("Stripe", "Box", (2.2, 0.032, 0.12), "#ffeb3b", (0, 2.69, -1.05)),
          ("Plate~accent", "Box", (0.04, 0.34, 0.5), ACCENT, (1.06, 2.1, -0.4)),
          ("PlateNum", "Box", (0.045, 0.18, 0.12), WHITE, (1.085, 2.1, -0.4), None, "Unlit")]
    # Rails round the west, north and east edges.
    for name, size, pos in (("RailW", (0.05, 0.05, 2.2), (-1.12, 3.7, 0)), ("RailE", (0.05, 0.05, 2.2), (1.12, 3.7, 0)),
                            ("RailNW", (0.8, 0.05, 0.05), (-0.72, 3.7, 1.12)), ("RailNE", (0.8, 0.05, 0.05), (0.72, 3.7, 1.12))):
        p.append((name, "Box", size, STEEL, pos))
    for i, (x, z) in enumerate(((-1.12, -1.12), (1.12, -1.12), (-1.12, 1.12), (1.12, 1.12))):
        p.append((f"RailPost{i}", "Box", (0.05, 1.0, 0.05), STEEL, (x, 3.2, z)))
    # The ladder up the north side, through the gap in the rail.
    for side, x in (("L", -0.28), ("R", 0.28)):
        p.append((f"Ladder{side}", "Cylinder", (0.05, 3.7, 0.05), STEEL, (x, 1.85, 1.25)))
    for r in range(9):
        p.append((f"Rung{r}", "Cylinder", (0.035, 0.56, 0.035), STEEL, (0, 0.3 + r * 0.3, 1.25), (0, 0, 90)))
    # The board over the water.
    p.append(("Board", "Box", (0.55, 0.07, 3.4), "#fafafa", (0, 2.72, -2.6)))
    p.append(("BoardTop~accent", "Box", (0.5, 0.02, 3.2), ACCENT, (0, 2.765, -2.7)))
    p.append(("BoardStand", "Box", (0.4, 2.55, 0.3), concrete, (0, 1.28, -1.4)))
    return group("PushUpStage", (-6.55, 0, -5), p, solid=((2.2, 2.7, 2.2), (0, 1.35, 0)))

def extras():
    """Poolside things beside the stations: a parasol and a side table between the beds, a towel
    trolley at the seats' end."""
    kids = [group("Parasol", (7.5, 0, -0.9), [
                ("Pole", "Cylinder", (0.06, 2.4, 0.06), WHITE, (0, 1.2, 0)),
                ("Foot", "Cylinder", (0.5, 0.08, 0.5), "#90a4ae", (0, 0.04, 0)),
                part("Canopy~accent", "Cone", (2.2, 0.5, 2.2), ACCENT, (0, 2.4, 0), shadow=False),
                part("Tip", "Cone", (0.9, 0.22, 0.9), WHITE, (0, 2.55, 0), shadow=False)]),
            group("SideTable", (6.6, 0, -0.9), [
                ("Top", "Cylinder", (0.5, 0.04, 0.5), WHITE, (0, 0.5, 0)),
                ("Leg", "Cylinder", (0.06, 0.5, 0.06), WHITE, (0, 0.25, 0)),
                ("Glass", "Cylinder", (0.08, 0.16, 0.08), "#ffb74d", (0.1, 0.6, 0)),
                ("Straw", "Cylinder", (0.015, 0.14, 0.015), "#e53935", (0.12, 0.72, 0))]),
            group("TowelTrolley", (6.2, 0, 6.5), [
                ("Frame", "Box", (1.0, 0.05, 0.5), STEEL, (0, 0.3, 0)),
                ("Shelf", "Box", (1.0, 0.05, 0.5), STEEL, (0, 0.9, 0)),
                ("Roll1", "Cylinder", (0.2, 0.46, 0.2), WHITE, (-0.3, 1.03, 0), (90, 0, 0)),
                ("Roll2~accent", "Cylinder", (0.2, 0.46, 0.2), ACCENT, (0.0, 1.03, 0), (90, 0, 0)),
                ("Roll3", "Cylinder", (0.2, 0.46, 0.2), WHITE, (0.3, 1.03, 0), (90, 0, 0)),
                ("Roll4~accent", "Cylinder", (0.2, 0.46, 0.2), ACCENT, (-0.15, 0.43, 0), (90, 0, 0)),
                ("Roll5", "Cylinder", (0.2, 0.46, 0.2), WHITE, (0.15, 0.43, 0), (90, 0, 0)),
                ("PostL", "Box", (0.04, 1.0, 0.04), STEEL, (-0.48, 0.5, 0)),
                ("PostR", "Box", (0.04, 1.0, 0.04), STEEL, (0.48, 0.5, 0))], solid=((1.0, 1.1, 0.5), (0, 0.55, 0)))]
    return kids

def tag_white(objs):
    """Marks every white plastic or painted part 'Name~furn', so a scene may give its furniture
    another finish (the evening pool's is a warm sand rather than white)."""
    for o in objs:
        comps = o.get("components", [])
        if "~" not in o.get("name", "") and any(c.get("type") == "ShapeRenderer" and c.get("Colour") == WHITE for c in comps):
            o["name"] += "~furn"
        tag_white(o.get("children", []))

def stations():
    kids = []
    for i, (kind, label, (x, z)) in enumerate(SITS, 1):
        parts, solid = SEAT_BUILDERS[i]()
        kids.append(group(f"Seat{i}", (x, 0, z), parts, solid=solid))
    # A rattan drum with a cushion for the lounge chair's footstool.
    h = FOOTSTOOL_TOP
    add_footstool(kids[2], [("Drum", "Cylinder", (0.42, h - 0.05, 0.42), "#c49a6c", (0, (h - 0.05) / 2, 0)),
                            ("Weave", "Cylinder", (0.43, 0.03, 0.43), "#a67c52", (0, 0.07, 0)),
                            ("Cushion", "Cylinder", (0.44, 0.05, 0.44), WHITE, (0, h - 0.025, 0))], size=(0.44, 0.44))
    for (name, z), build in zip(BEDS, (cabana_bed, sun_lounger)):
        parts, solid = build()
        kids.append(group(name, (6.4, 0, z), parts, solid=solid))
    parts, solid = hot_tub()
    kids.append(group("Tub", (TUB[0], 0, TUB[1]), parts, solid=solid))
    kids.append(diving_tower())
    # A striped rubber deck mat, top 0.1 like the plain set's.
    kids.append(group("JumpMat", (JUMP[0], 0, JUMP[1]), [("Mat", "Box", (1.3, 0.1, 1.3), "#b2ebf2", (0, 0.05, 0)),
                                               ("StripeA~accent", "Box", (1.3, 0.102, 0.22), ACCENT, (0, 0.051, -0.4)),
                                               ("StripeB~accent", "Box", (1.3, 0.102, 0.22), ACCENT, (0, 0.051, 0.4)),
                                               ("Edge", "Box", (1.34, 0.06, 1.34), WHITE, (0, 0.03, 0))]))
    kids += extras()
    tag_white(kids)
    ACCENTS.clear()
    ACCENTS.update(accent_paths(kids, "Stations/Pool"))
    return kids
