"""Stands the Lineup scene's rows in small sets of their theme: the gym kit rows on a sports-hall
floor before padded wall mats and high windows, the kimono rows on a veranda before shoji screens.

Each figure's idle starts at its own point. Run: python3 tools/gen_lineup_sets.py content/scenes/Lineup.json
(keeps the file's rows and camera).
"""
import json
import re
import sys


def shape(name, kind, pos, size, colour, rot=None, shading="Lit", shadow=True):
    obj = {"name": name, "position": [round(v, 3) for v in pos]}
    if rot:
        obj["rotation"] = rot
    comp = {"type": "ShapeRenderer", "Shape": kind, "Size": [round(v, 3) for v in size], "Colour": colour, "Shading": shading}
    if not shadow:
        comp["CastsShadow"] = False
    obj["components"] = [comp]
    return obj


def gym_set(name, z):
    parts = [shape("Floor", "Plane", (0, 0, z), (14, 1, 8), "#d8a668")]
    for i in range(-7, 8):
        parts.append(shape(f"Board{i + 7}", "Box", (i * 0.9 + 0.45, 0.001, z), (0.02, 0.002, 8), "#c28f55", shadow=False))
    parts.append(shape("CourtLine", "Box", (0, 0.003, z + 1.3), (14, 0.004, 0.07), "#c62830", shadow=False))
    parts.append(shape("CourtArc", "Cylinder", (0, 0.002, z + 2.4), (3.6, 0.003, 3.6), "#e3b679", shadow=False))
    parts.append(shape("Wall", "Box", (0, 2, z + 2.5), (14, 4, 0.2), "#eef0f2"))
    for i in range(-6, 7):
        colour = "#2f5fa8" if i % 2 == 0 else "#c62830"
        parts.append(shape(f"Mat{i + 6}", "Box", (i * 1.05, 0.85, z + 2.36), (0.98, 1.5, 0.1), colour))
    parts.append(shape("MatRail", "Box", (0, 1.66, z + 2.35), (14, 0.08, 0.12), "#d9dde3"))
    for i in range(-3, 4):
        parts.append(shape(f"Window{i + 3}", "Box", (i * 2.0, 3.05, z + 2.39), (1.5, 0.7, 0.02), "#bfe3ff", shading="Unlit", shadow=False))
        parts.append(shape(f"WindowBar{i + 3}", "Box", (i * 2.0, 3.05, z + 2.37), (1.5, 0.05, 0.02), "#8a939e", shadow=False))
    return {"name": name, "children": parts}


def kimono_set(name, z):
    parts = [shape("Floor", "Plane", (0, 0, z), (14, 1, 8), "#b48a5a")]
    for i in range(-7, 8):
        parts.append(shape(f"Board{i + 7}", "Box", (i * 0.5, 0.001, z), (0.018, 0.002, 8), "#9a7448", shadow=False))
    parts.append(shape("Sill", "Box", (0, 0.06, z + 2.3), (14, 0.12, 0.2), "#6d4c33"))
    parts.append(shape("Wall", "Box", (0, 2, z + 2.5), (14, 4, 0.2), "#5b3f2c"))
    for i in range(-6, 7):
        x = i * 1.05
        parts.append(shape(f"Shoji{i + 6}", "Box", (x, 1.35, z + 2.38), (0.96, 2.5, 0.04), "#f6f0e2"))
        for j in range(1, 5):
            parts.append(shape(f"Shoji{i + 6}Rail{j}", "Box", (x, 0.1 + j * 0.5, z + 2.355), (0.96, 0.025, 0.015), "#6d4c33", shadow=False))
        parts.append(shape(f"Shoji{i + 6}Stile", "Box", (x, 1.35, z + 2.355), (0.025, 2.5, 0.015), "#6d4c33", shadow=False))
    parts.append(shape("Lintel", "Box", (0, 2.68, z + 2.33), (14, 0.16, 0.14), "#6d4c33"))
    for x in (-6.8, 6.8):
        parts.append(shape(f"Pillar{'L' if x < 0 else 'R'}", "Box", (x, 2, z + 2.25), (0.2, 4, 0.2), "#a8322d"))
    return {"name": name, "children": parts}


SETS = {"GymFront": (gym_set, 0), "GymQuarter": (gym_set, 20), "KimonoFront": (kimono_set, 40), "KimonoQuarter": (kimono_set, 60)}


def main(path):
    text = open(path).read()
    header = "".join(line for line in text.splitlines(True) if line.lstrip().startswith("//"))
    scene = json.loads(re.sub(r"^\s*//.*$", "", text, flags=re.M))
    objects = []
    for obj in scene["objects"]:
        name = obj["name"]
        if name.endswith("Floor") or name.endswith("Wall") or name.endswith("Set"):
            continue
        objects.append(obj)
        if name in SETS:
            make, z = SETS[name]
            objects.append(make(name + "Set", z))
    # Each figure starts its idle at its own point, so a row mixes stances instead of standing in step.
    for obj in objects:
        for child in obj.get("children", []):
            for comp in child.get("components", []):
                if comp.get("type") == "ClipPlayer":
                    comp["StartSpread"] = 8
    scene["objects"] = objects
    open(path, "w").write(header + json.dumps(scene, indent=1) + "\n")


if __name__ == "__main__":
    main(sys.argv[1])
