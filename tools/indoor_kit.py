"""Small builders shared by the gym and pool generators (their rooms and their station sets):
parts that may turn, rooms' shells that cast no shadow, and the scene overrides that give each
scene its accent colours. Scene objects are written as the scene files hold them.
"""
import json, re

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

def shell(name, kind, size, colour, pos, rot=None, shading=None, collider=False):
    """A piece of a room's shell (floor, wall, ceiling): never a shadow caster, so the key
    light's map holds only what stands in the room."""
    comps = [sr(kind, size, colour, shading, shadow=False)]
    if collider:
        comps.append(box_collider(size))
    return obj(name, pos, rot, comps)

def write_prefab(path, header, root):
    text = json.dumps({"root": root}, indent=2, ensure_ascii=False)
    text = re.sub(r"\[\s*([-0-9.e, \n]+?)\s*\]", lambda m: "[" + ", ".join(x.strip() for x in m.group(1).split(",")) + "]", text)
    with open(path, "w") as f:
        f.write("".join("// " + line + "\n" for line in header.strip().split("\n")) + text + "\n")

def colour_overrides(paths_by_group, palette):
    """{path: {"components": {"ShapeRenderer": {"Colour": c}}}} for every path of every group the palette names."""
    out = {}
    for grp, colour in palette.items():
        for p in paths_by_group.get(grp, ()):
            out[p] = {"components": {"ShapeRenderer": {"Colour": colour}}}
    return out

def load_scene(path):
    return json.load(open(path))

def save_scene(path, scene):
    text = json.dumps(scene, indent=2, ensure_ascii=False)
    text = re.sub(r"\[\s*([-0-9.e, \n]+?)\s*\]", lambda m: "[" + ", ".join(x.strip() for x in m.group(1).split(",")) + "]", text)
    open(path, "w").write(text + "\n")

def accent_paths(kids, prefix=""):
    """Strips the '~group' marker from the names of the objects a builder tagged for a scene to
    recolour, and returns their paths (prefix/child/...) by group."""
    found = {}
    def walk(o, parent):
        name = o.get("name", "")
        if "~" in name:
            name, grp = name.split("~", 1)
            o["name"] = name
            found.setdefault(grp, []).append(parent + "/" + name if parent else name)
        full = parent + "/" + name if parent else name
        for k in o.get("children", []):
            walk(k, full)
    for k in kids:
        walk(k, prefix)
    return found
