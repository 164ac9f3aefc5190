"""Writes the Characters screen's stage (the "Stage" object of content/scenes/HorizontalTabs.json):
a theatre set (curtains, a painted backdrop, a carpeted riser with marquee bulbs) behind the two rows, so the screen reads as a showcase rather than an empty box.

The rows, the riser they stand on and the pedestal keep their places (the name buttons are laid
out on them). Run: python3 tools/gen_select_stage.py content/scenes/HorizontalTabs.json
"""
import json
import sys

RISER_X, RISER_Z, RISER_W, RISER_H, RISER_D = 1.249, 4.225, 6.033, 1.226, 0.85
PEDESTAL = (-1.793, 2.6)


def shape(name, kind, pos, size, colour, rot=None, shading=None, shadow=True):
    obj = {"name": name, "position": [round(v, 3) for v in pos]}
    if rot:
        obj["rotation"] = rot
    comp = {"type": "ShapeRenderer", "Shape": kind, "Size": [round(v, 3) for v in size], "Colour": colour}
    if shading:
        comp["Shading"] = shading
    if not shadow:
        comp["CastsShadow"] = False
    obj["components"] = [comp]
    return obj


def group(name, children):
    return {"name": name, "children": children}


def floor():
    parts = [shape("Boards", "Box", (0, -0.05, 8), (24, 0.1, 20), "#b98a5e")]
    # Darker seams every 0.6 m running away from the camera, like stage boards.
    for i in range(-12, 13):
        parts.append(shape(f"Seam{i + 12}", "Box", (i * 0.6, 0.001, 7), (0.025, 0.002, 14), "#9a6f47", shadow=False))
    # A carpet in front of the riser and a pale spotlight pool under the pedestal.
    parts.append(shape("Carpet", "Box", (RISER_X, 0.006, 3.1), (6.6, 0.012, 1.5), "#6a2c5a", shadow=False))
    parts.append(shape("CarpetHem", "Box", (RISER_X, 0.004, 3.1), (6.8, 0.008, 1.62), "#e0b04a", shadow=False))
    parts.append(shape("Spot", "Cylinder", (PEDESTAL[0], 0.004, PEDESTAL[1]), (1.9, 0.008, 1.9), "#f3e3c0", shadow=False))
    return group("Floor", parts)


def back_wall():
    # Bands from a deep plum at the top to a warmer violet near the floor: a painted backdrop.
    bands = ["#241c3a", "#2e2448", "#3a2d57", "#473667", "#543f74"]
    parts = []
    for i, colour in enumerate(bands):
        y0 = 14 - (i + 1) * 2.4 if i < 4 else 0
        y1 = 14 - i * 2.4
        parts.append(shape(f"Band{i}", "Box", (0, (y0 + y1) / 2, 7.5), (24, y1 - y0, 0.3), colour))
    return group("Backdrop", parts)


def curtains():
    parts = []
    for side, sx in (("Left", -1), ("Right", 1)):
        # Pleats: a row of tall cylinders, alternating two reds so the folds show.
        for i in range(7):
            x = sx * (5.4 + i * 0.34)
            colour = "#9e1f3f" if i % 2 == 0 else "#7d1631"
            parts.append(shape(f"{side}Pleat{i}", "Cylinder", (x, 3.6, 7.1 - i * 0.04), (0.42, 7.2, 0.3), colour))
        parts.append(shape(f"{side}Tieback", "Box", (sx * 5.5, 1.5, 6.9), (0.5, 0.1, 0.34), "#e0b04a"))
    # The valance across the top, with a gold fringe.
    parts.append(shape("Valance", "Box", (0, 5.95, 7.05), (16, 0.9, 0.3), "#8c1b38"))
    parts.append(shape("Fringe", "Box", (0, 5.47, 6.9), (16, 0.08, 0.06), "#e0b04a"))
    for i in range(17):
        parts.append(shape(f"Swag{i}", "Sphere", (-8 + i, 5.5, 6.92), (0.55, 0.28, 0.12), "#8c1b38"))
    # Marquee bulbs along the valance's edge.
    for i in range(29):
        parts.append(shape(f"Bulb{i}", "Sphere", (-7 + i * 0.5, 5.32, 6.86), (0.07, 0.07, 0.07), "#fff1b8", shading="Unlit", shadow=False))
    return group("Curtains", parts)


def riser():
    top = RISER_H
    parts = [
        shape("Riser", "Box", (RISER_X, top / 2, RISER_Z), (RISER_W, top, RISER_D), "#4b2c5e"),
        shape("RiserTop", "Box", (RISER_X, top - 0.015, RISER_Z), (RISER_W + 0.1, 0.06, RISER_D + 0.05), "#efe3d0"),
        shape("RiserTrim", "Box", (RISER_X, top - 0.09, RISER_Z - RISER_D / 2 - 0.012), (RISER_W, 0.05, 0.02), "#e0b04a", shadow=False),
        shape("RiserKick", "Box", (RISER_X, 0.06, RISER_Z - RISER_D / 2 - 0.012), (RISER_W, 0.12, 0.02), "#2f1b3d", shadow=False),
    ]
    # Panels on the riser's face, and marquee bulbs along its top edge.
    n = 6
    w = RISER_W / n
    for i in range(n):
        x = RISER_X - RISER_W / 2 + w * (i + 0.5)
        parts.append(shape(f"Panel{i}", "Box", (x, top * 0.48, RISER_Z - RISER_D / 2 - 0.008), (w - 0.14, top * 0.62, 0.012), "#5d3a73", shadow=False))
    for i in range(24):
        x = RISER_X - RISER_W / 2 + 0.13 + i * (RISER_W - 0.26) / 23
        parts.append(shape(f"Bulb{i}", "Sphere", (x, top - 0.16, RISER_Z - RISER_D / 2 - 0.03), (0.05, 0.05, 0.05), "#fff1b8", shading="Unlit", shadow=False))
    return group("Riser", parts)


def pedestal():
    x, z = PEDESTAL
    return group("Pedestal", [
        shape("Base", "Cylinder", (x, 0.12, z), (1.1, 0.24, 1.1), "#e9e1f2"),
        shape("Band", "Cylinder", (x, 0.26, z), (1.02, 0.04, 1.02), "#e0b04a"),
        shape("Top", "Cylinder", (x, 0.38, z), (0.9, 0.24, 0.9), "#f6f1fa"),
    ])


def stage():
    return {"name": "Stage", "children": [floor(), back_wall(), curtains(), riser(), pedestal()]}


def main(path):
    text = open(path).read()
    start = text.index('    {\n      "name": "Stage",')
    end = text.index('    {\n      "name": "Lineup",')
    body = json.dumps(stage(), indent=2)
    body = "\n".join("    " + line for line in body.splitlines())
    open(path, "w").write(text[:start] + body + ",\n" + text[end:])


if __name__ == "__main__":
    main(sys.argv[1])
