"""Small builders shared by the gym and pool generators (their rooms and their station sets):
parts that may turn, rooms' shells that cast no shadow, and the scene overrides that give each
scene its accent colours. Scene objects are written as the scene files hold them.
"""
import json, re

from rig_parts import r4, sr, box_collider, obj, part, group

def shell(name, kind, size, colour, pos, rot=None, shading=None, collider=False, pattern=None):
    """A piece of a room's shell (floor, wall, ceiling): never a shadow caster, so the key
    light's map holds only what stands in the room. A pattern (Planks, Tiles, ...) makes it
    look of something."""
    comps = [sr(kind, size, colour, shading, shadow=False)]
    if pattern:
        comps[0]["Pattern"] = pattern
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
