"""Shared pieces of the showcase rig's generator: vector rounding, shapes and props, the seat
kinds, and the places of the activity stations. Each theme's furniture (tools/stations_*.py)
builds on these, so its seats, beds, tub and stage stand where the rig's figures sit and lie.
"""
import math

def v(*a): return [round(x, 4) for x in a]

def look(frm, to):
    dx, dy, dz = to[0]-frm[0], to[1]-frm[1], to[2]-frm[2]
    yaw = math.degrees(math.atan2(dx, dz))
    pitch = math.degrees(math.atan2(-dy, math.hypot(dx, dz)))
    return v(pitch, yaw, 0)

def shape(kind, size, colour, offset=None, shading=None):
    c = {"type": "ShapeRenderer", "Shape": kind, "Size": v(*size), "Colour": colour}
    if offset: c["Offset"] = v(*offset)
    if shading: c["Shading"] = shading
    return c

def prop(name, pos, parts, rot=None, solid=None):
    # parts: list of (name, kind, size, colour, localpos)
    o = {"name": name, "position": v(*pos)}
    if rot: o["rotation"] = v(*rot)
    children = []
    for (n, kind, size, colour, lp) in parts:
        children.append({"name": n, "position": v(*lp), "components": [shape(kind, size, colour)]})
    if solid:
        size, center = solid
        o["components"] = [{"type": "BoxCollider", "Size": v(*size), "Center": v(*center)}]
    o["children"] = children
    return o

WOOD = "#a1887f"; DARK = "#6d4c41"; METAL = "#90a4ae"; CLOTH = "#e57373"; SOFT = "#f8bbd0"

def seat_parts(kind):
    # Seats face -z: the back rest, where there is one, stands at +z.
    if kind == "chair":
        return [("Seat", "Box", (0.5, 0.06, 0.5), WOOD, (0, 0.39, 0)),
                ("Back", "Box", (0.5, 0.55, 0.06), WOOD, (0, 0.68, 0.23)),
                ("LegFL", "Box", (0.05, 0.39, 0.05), DARK, (-0.22, 0.195, -0.22)),
                ("LegFR", "Box", (0.05, 0.39, 0.05), DARK, (0.22, 0.195, -0.22)),
                ("LegBL", "Box", (0.05, 0.39, 0.05), DARK, (-0.22, 0.195, 0.22)),
                ("LegBR", "Box", (0.05, 0.39, 0.05), DARK, (0.22, 0.195, 0.22))], ((0.55, 0.95, 0.55), (0, 0.47, 0.05))
    if kind == "bench":
        return [("Seat", "Box", (1.4, 0.07, 0.4), WOOD, (0, 0.39, 0.02)),
                ("LegL", "Box", (0.07, 0.38, 0.36), DARK, (-0.6, 0.19, 0.02)),
                ("LegR", "Box", (0.07, 0.38, 0.36), DARK, (0.6, 0.19, 0.02))], ((1.4, 0.45, 0.42), (0, 0.22, 0.02))
    if kind == "armchair":
        return [("Base", "Box", (0.8, 0.38, 0.7), "#5c6bc0", (0, 0.19, 0.05)),
                ("Cushion", "Box", (0.6, 0.08, 0.6), "#7986cb", (0, 0.41, 0.02)),
                ("Back", "Box", (0.8, 0.6, 0.16), "#5c6bc0", (0, 0.6, 0.34)),
                ("ArmL", "Box", (0.12, 0.28, 0.7), "#3f51b5", (-0.36, 0.52, 0.05)),
                ("ArmR", "Box", (0.12, 0.28, 0.7), "#3f51b5", (0.36, 0.52, 0.05))], ((0.8, 0.9, 0.75), (0, 0.45, 0.05))
    if kind == "swing":
        return [("Seat", "Box", (0.6, 0.05, 0.32), WOOD, (0, 0.39, 0)),
                ("RopeL", "Cylinder", (0.03, 1.9, 0.03), "#d7ccc8", (-0.28, 1.36, 0)),
                ("RopeR", "Cylinder", (0.03, 1.9, 0.03), "#d7ccc8", (0.28, 1.36, 0)),
                ("Beam", "Box", (1.5, 0.1, 0.1), METAL, (0, 2.33, 0)),
                ("PostL", "Box", (0.08, 2.35, 0.08), METAL, (-0.72, 1.17, 0)),
                ("PostR", "Box", (0.08, 2.35, 0.08), METAL, (0.72, 1.17, 0))], ((1.5, 0.45, 0.35), (0, 0.22, 0))
    if kind == "cushion":
        return [("Cushion", "Box", (0.7, 0.08, 0.7), SOFT, (0, 0.04, 0))], None
    if kind == "floormat":
        return [("Mat", "Box", (1.0, 0.03, 1.0), "#80cbc4", (0, 0.015, 0))], None
    if kind == "step":
        return [("Step", "Box", (1.2, 0.2, 0.45), "#bdbdbd", (0, 0.1, 0.02)),
                ("Upper", "Box", (1.2, 0.4, 0.4), "#9e9e9e", (0, 0.2, 0.45))], ((1.2, 0.4, 0.9), (0, 0.2, 0.22))
    if kind == "stool":
        return [("Top", "Cylinder", (0.42, 0.06, 0.42), "#ff8a65", (0, 0.39, 0)),
                ("Leg", "Cylinder", (0.07, 0.39, 0.07), METAL, (0, 0.195, 0)),
                ("Foot", "Cylinder", (0.36, 0.03, 0.36), METAL, (0, 0.015, 0))], ((0.42, 0.42, 0.42), (0, 0.21, 0))
    if kind == "highstool":
        return [("Top", "Cylinder", (0.42, 0.06, 0.42), "#4db6ac", (0, 0.46, 0)),
                ("Leg", "Cylinder", (0.07, 0.46, 0.07), METAL, (0, 0.23, 0)),
                ("Ring", "Cylinder", (0.34, 0.02, 0.34), METAL, (0, 0.18, 0)),
                ("Foot", "Cylinder", (0.38, 0.03, 0.38), METAL, (0, 0.015, 0))], ((0.42, 0.5, 0.42), (0, 0.25, 0))
    raise ValueError(kind)

# Sit poses: clip, seat kind, label, (x, z)
SITS = [
    ("chair", "Sit on the chair", (-5.4, 3.5)),
    ("bench", "Sit on the bench", (-3.6, 3.5)),
    ("armchair", "Sit in the armchair", (-1.8, 3.5)),
    ("swing", "Sit on the swing", (0.0, 3.5)),
    ("cushion", "Sit on the cushion", (1.8, 3.5)),
    ("floormat", "Sit on the mat", (3.6, 3.5)),
    ("step", "Sit on the step", (5.4, 3.5)),
    ("cushion", "Kneel on the cushion", (-6.3, 6.5)),
    ("chair", "Sit back on the chair", (-4.5, 6.5)),
    ("bench", "Sit at the bench's end", (-2.7, 6.5)),
    ("stool", "Sit on the stool", (-0.9, 6.5)),
    ("chair", "Lean on the chair", (0.9, 6.5)),
    ("highstool", "Perch on the high stool", (2.7, 6.5)),
    ("cushion", "Rest on the cushion", (4.5, 6.5)),
]


# Where the fixed stations stand (x, z); a theme's set must keep its seats, beds, tub and
# stage here, at these heights, so the activity figures sit, lie and kneel on them.
BEDS = (("Bed1", 0.6), ("Bed2", -2.4))      # at x 6.4, mattress top 0.45
TUB = (-6.4, -1.6)                           # inside floor 0.12
STAGE = (-6.55, -5.0)                        # top 2.7 high, 2.2 square
JUMP = (-3.0, 0.3)                           # mat top 0.1

def generic_stations():
    """The furniture every theme had before themes got their own: plain seats, beds, tub and stage."""
    kids = []
    for i, (kind, label, (x, z)) in enumerate(SITS, 1):
        parts, solid = seat_parts(kind)
        kids.append(prop(f"Seat{i}", (x, 0, z), parts, solid=solid))
    for name, z in (("Bed1", 0.6), ("Bed2", -2.4)):
        kids.append(prop(name, (6.4, 0, z), [
            ("Frame", "Box", (1.1, 0.3, 2.1), "#8d6e63", (0, 0.15, 0)),
            ("Mattress", "Box", (1.0, 0.16, 2.0), "#fafafa", (0, 0.37, 0)),
            ("Pillow", "Box", (0.6, 0.1, 0.35), "#e1f5fe", (0, 0.49, 0.75)),
            ("Blanket", "Box", (1.02, 0.04, 1.1), "#9575cd" if name == "Bed1" else "#4db6ac", (0, 0.46, -0.4)),
            ("Head", "Box", (1.1, 0.8, 0.08), "#6d4c41", (0, 0.4, 1.04))], solid=((1.1, 0.6, 2.1), (0, 0.3, 0))))
    kids.append(prop("Tub", (-6.4, 0, -1.6), [
        ("Base", "Box", (1.15, 0.1, 1.75), "#eceff1", (0, 0.05, 0)),
        ("SideL", "Box", (0.1, 0.55, 1.75), "#ffffff", (-0.525, 0.3, 0)),
        ("SideR", "Box", (0.1, 0.55, 1.75), "#ffffff", (0.525, 0.3, 0)),
        ("End1", "Box", (1.15, 0.55, 0.1), "#ffffff", (0, 0.3, 0.825)),
        ("End2", "Box", (1.15, 0.55, 0.1), "#ffffff", (0, 0.3, -0.825)),
        ("Water", "Box", (0.95, 0.04, 1.55), "#81d4fa", (0, 0.45, 0)),
        ("Tap", "Cylinder", (0.06, 0.25, 0.06), METAL, (0, 0.65, 0.8))], solid=((1.15, 0.6, 1.75), (0, 0.3, 0))))
    # A wooden stage with steps up its side and a rail at the back, so the raised push-ups read as a show.
    stage = [
        ("Block", "Box", (2.2, 2.6, 2.2), "#8d6e63", (0, 1.3, 0)),
        ("Skirt", "Box", (2.26, 0.5, 2.26), "#6d4c41", (0, 0.25, 0)),
        ("Top", "Box", (2.34, 0.1, 2.34), "#d7a86e", (0, 2.65, 0)),
        ("Trim", "Box", (2.3, 0.1, 2.3), "#ffca28", (0, 2.52, 0)),
        ("Rail", "Box", (2.3, 0.08, 0.08), "#f5f5f5", (0, 3.5, -1.12)),
        ("PostL", "Box", (0.08, 0.8, 0.08), "#f5f5f5", (-1.12, 3.1, -1.12)),
        ("PostR", "Box", (0.08, 0.8, 0.08), "#f5f5f5", (1.12, 3.1, -1.12)),
    ]
    for i in range(5):
        h = 0.54 * (i + 1)
        stage.append((f"Step{i + 1}", "Box", (0.9, h, 0.26), "#a1887f", (-0.6, h / 2, 1.24 + 0.26 * (4 - i))))
    kids.append(prop("PushUpStage", (-6.55, 0, -5), stage, solid=((2.2, 2.7, 2.2), (0, 1.35, 0))))
    kids.append(prop("JumpMat", (-3, 0, 0.3), [("Mat", "Box", (1.3, 0.1, 1.3), "#ffb74d", (0, 0.05, 0))]))
    return kids



# Helpers for the themed sets (tools/stations_*.py) and the halls (tools/gen_room_*.py): parts that
# may turn, shade unlit or skip the shadow pass, groups of them (tuples or built objects, nesting),
# and rings of parts round an ellipse (tubs, cups, rocks).

def r4(*a): return [round(float(x), 4) for x in a]

def sr(kind, size, colour, shading=None, shadow=True, offset=None):
    c = {"type": "ShapeRenderer", "Shape": kind, "Size": r4(*size), "Colour": colour}
    if offset: c["Offset"] = r4(*offset)
    if shading: c["Shading"] = shading
    if not shadow: c["CastsShadow"] = False
    return c

def box_collider(size, center=(0, 0, 0)):
    c = {"type": "BoxCollider", "Size": r4(*size)}
    if any(center): c["Center"] = r4(*center)
    return c

def obj(name, pos=(0, 0, 0), rot=None, comps=None, kids=None, active=None):
    o = {"name": name}
    if active is not None: o["active"] = active
    o["position"] = r4(*pos)
    if rot and any(rot): o["rotation"] = r4(*rot)
    if comps: o["components"] = comps
    if kids: o["children"] = kids
    return o

def part(name, kind, size, colour, pos, rot=None, shading=None, shadow=True):
    """One shape as its own object; rot in Euler degrees."""
    return obj(name, pos, rot, [sr(kind, size, colour, shading, shadow)])

def group(name, pos, parts, rot=None, solid=None, extra=()):
    """A prop: parts are (name, kind, size, colour, localpos[, rot[, shading]]) tuples or ready objects."""
    kids = []
    for p in parts:
        if isinstance(p, dict):
            kids.append(p)
            continue
        n, kind, size, colour, lp = p[:5]
        rt = p[5] if len(p) > 5 else None
        sh = p[6] if len(p) > 6 else None
        kids.append(part(n, kind, size, colour, lp, rt, sh))
    comps = []
    if solid:
        comps.append(box_collider(*solid))
    comps += list(extra)
    return obj(name, pos, rot, comps or None, kids)

def solid_box(name, pos, size, center=(0, 0, 0)):
    """A collider with nothing drawn: keeps the walker off a shape made of many parts."""
    return {"name": name, "position": v(*pos), "components": [{"type": "BoxCollider", "Size": v(*size), "Center": v(*center)}]}

def ring(stem, n, rx, rz, y, kind, size, colours, jitter=None, shadow=True, tilt=0):
    """n parts round an ellipse of radii rx, rz at height y, each turned to face the centre
    (tilt leans them out from it, as a cup's walls)."""
    out = []
    for i in range(n):
        a = 2 * math.pi * i / n
        x, z = rx * math.sin(a), rz * math.cos(a)
        # The tangent's heading, so flat staves and slabs lie along the rim.
        yaw = math.degrees(math.atan2(rx * math.cos(a), -rz * math.sin(a))) + 90
        s = size if jitter is None else tuple(d * (1 + jitter * math.sin(7.3 * i + k)) for k, d in enumerate(size))
        out.append(part(f"{stem}{i}", kind, s, colours[i % len(colours)], (x, y, z), rot=(tilt, yaw, 0), shadow=shadow))
    return out

def stripes(stem, count, size, along, pitch, y, colour, origin=(0, 0)):
    """Flat stripes across a cloth (gingham, tatami edges): along is 'x' or 'z'."""
    out = []
    for i in range(count):
        off = (i - (count - 1) / 2) * pitch
        x, z = (origin[0] + off, origin[1]) if along == "z" else (origin[0], origin[1] + off)
        out.append(part(f"{stem}{i}", "Box", size, colour, (x, y, z), shadow=False))
    return out

# The armchair's sitter leans back with her feet up: a footstool stands in front of every
# theme's armchair, its top at FOOTSTOOL_TOP, FOOTSTOOL_Z before the seat's middle.
FOOTSTOOL_TOP = 0.2
FOOTSTOOL_Z = -0.56

def add_footstool(seat, parts, size=(0.5, 0.36)):
    """Puts a theme's footstool parts (built round x 0, z 0, standing on the floor) in front of
    the armchair seat object, with a solid so the walker goes round it."""
    w, d = size
    seat["children"].append(group("Footstool", (0, 0, FOOTSTOOL_Z), parts))
    seat["children"].append(solid_box("FootstoolSolid", (0, 0, FOOTSTOOL_Z), (w, FOOTSTOOL_TOP, d), (0, FOOTSTOOL_TOP / 2, 0)))
    return seat
