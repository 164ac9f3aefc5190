"""Writes the sets of the three menu screens, so each reads as a place rather than an empty box:
- the Characters screen (content/scenes/HorizontalTabs.json, its "Stage"): a theatre set (curtains,
  a painted backdrop, a carpeted riser with marquee bulbs) behind the two rows; the rows, the riser
  they stand on and the pedestal keep their places, as the name buttons are laid out on them; and
  two shelves a tall window shows the twelve on, in three rows of four;
- the Scenes screen (VerticalTabs.json, its "Floor"): a lounge with boards, a rug under the stand (at the
  right, beside the five columns of cards),
  a wall with tall windows and plants;
- the shop (Shop.json, its "Floor" and "Backdrop"): a boutique with a shelved back wall of gift
  boxes and curtains behind the carousel.

Run: python3 tools/gen_menu_sets.py content/scenes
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


# A tall window shows the twelve as three shelves of four (the screen's WindowShapeLayout moves them
# there and shows this group instead of the riser and the pedestal): each shelf's top is a row's floor.
TALL_SHELVES = ((2.1, 3.5), (4.4, 4.0))  # (top, the row's z) of the second and third rows
TALL_SHELF_W, TALL_SHELF_D = 4.4, 0.6


def tall_shelves():
    parts = []
    for n, (top, z) in enumerate(TALL_SHELVES):
        front = z - TALL_SHELF_D / 2
        parts += [
            shape(f"Shelf{n}", "Box", (0, top / 2, z), (TALL_SHELF_W, top, TALL_SHELF_D), "#4b2c5e"),
            shape(f"Shelf{n}Top", "Box", (0, top - 0.015, z), (TALL_SHELF_W + 0.08, 0.06, TALL_SHELF_D + 0.04), "#efe3d0"),
            shape(f"Shelf{n}Trim", "Box", (0, top - 0.09, front - 0.012), (TALL_SHELF_W, 0.05, 0.02), "#e0b04a", shadow=False),
            shape(f"Shelf{n}Panel", "Box", (0, top * 0.5, front - 0.008), (TALL_SHELF_W - 0.2, top * 0.7, 0.012), "#5d3a73", shadow=False),
        ]
        for i in range(16):
            x = -TALL_SHELF_W / 2 + 0.14 + i * (TALL_SHELF_W - 0.28) / 15
            parts.append(shape(f"Shelf{n}Bulb{i}", "Sphere", (x, top - 0.16, front - 0.03), (0.05, 0.05, 0.05), "#fff1b8", shading="Unlit", shadow=False))
    group_ = group("TallShelves", parts)
    group_["active"] = False
    return group_


def stage():
    return {"name": "Stage", "children": [floor(), back_wall(), curtains(), riser(), pedestal(), tall_shelves()]}


def lounge():
    parts = [shape("Boards", "Box", (0, -0.05, 20), (60, 0.1, 60), "#8d6e57")]
    for i in range(-14, 15):
        parts.append(shape(f"Seam{i + 14}", "Box", (i * 0.7, 0.001, 8), (0.03, 0.002, 24), "#765a45", shadow=False))
    parts.append(shape("Rug", "Cylinder", (3.75, 0.006, 3.2), (2.6, 0.012, 2.6), "#c8553d", shadow=False))
    parts.append(shape("RugRing", "Cylinder", (3.75, 0.008, 3.2), (2.2, 0.012, 2.2), "#f2d0a4", shadow=False))
    parts.append(shape("RugMiddle", "Cylinder", (3.75, 0.01, 3.2), (1.9, 0.012, 1.9), "#c8553d", shadow=False))
    parts.append(shape("Wall", "Box", (0, 4, 9), (30, 8, 0.3), "#3f5a63"))
    parts.append(shape("Wainscot", "Box", (0, 0.6, 8.83), (30, 1.2, 0.06), "#2e444b"))
    parts.append(shape("Rail", "Box", (0, 1.22, 8.8), (30, 0.06, 0.1), "#d9c7a5"))
    for i in range(-4, 5):
        x = i * 2.6
        # Kept below the title's band, so the title stands on the dark wall.
        parts.append(shape(f"Window{i + 4}", "Box", (x, 2.6, 8.84), (1.4, 2.4, 0.04), "#cfe8ff", shading="Unlit", shadow=False))
        parts.append(shape(f"Window{i + 4}Arch", "Cylinder", (x, 3.8, 8.84), (1.4, 0.04, 1.4), "#cfe8ff", rot=[90, 0, 0], shading="Unlit", shadow=False))
        parts.append(shape(f"Window{i + 4}Mullion", "Box", (x, 2.85, 8.8), (0.06, 2.9, 0.03), "#d9c7a5", shadow=False))
        parts.append(shape(f"Window{i + 4}Transom", "Box", (x, 2.7, 8.8), (1.4, 0.06, 0.03), "#d9c7a5", shadow=False))
    for i, (x, z) in enumerate(((5.6, 5.4), (-5.8, 6.5), (1.2, 7.6))):
        parts.append(shape(f"Pot{i}", "Cylinder", (x, 0.3, z), (0.55, 0.6, 0.55), "#d07a4a"))
        parts.append(shape(f"Leaves{i}", "Sphere", (x, 1.05, z), (1.0, 1.1, 1.0), "#4e8d52"))
        parts.append(shape(f"Leaves{i}Top", "Sphere", (x + 0.15, 1.55, z - 0.1), (0.6, 0.7, 0.6), "#5fa862"))
    return parts


def boutique():
    parts = [shape("Floor", "Box", (0, -0.2, 0), (30, 0.1, 30), "#5a3d8a")]
    for i in range(-10, 11):
        parts.append(shape(f"Tile{i + 10}", "Box", (i * 1.2, -0.149, 2), (0.03, 0.002, 20), "#4b3275", shadow=False))
    back = [
        shape("Wall", "Box", (0, 5, 6), (30, 12, 0.2), "#f3c6d8"),
        shape("WallLow", "Box", (0, 0.5, 5.88), (30, 1.3, 0.05), "#e39ab8"),
        shape("WallRail", "Box", (0, 1.17, 5.85), (30, 0.05, 0.08), "#ffffff"),
    ]
    # Shelves of gift boxes either side of the carousel.
    colours = ["#ff8fb1", "#8fd3ff", "#ffd36b", "#b59cff", "#8ee6b5", "#ff9f7a"]
    k = 0
    for side in (-1, 1):
        for row in range(3):
            y = 1.6 + row * 0.9
            back.append(shape(f"Shelf{side + 1}{row}", "Box", (side * 4.6, y, 5.7), (3.0, 0.06, 0.5), "#ffffff"))
            for j in range(4):
                x = side * 4.6 - 1.15 + j * 0.75
                h = 0.35 + 0.12 * ((j + row) % 3)
                c = colours[k % len(colours)]
                k += 1
                back.append(shape(f"Gift{k}", "Box", (x, y + 0.03 + h / 2, 5.7), (0.5, h, 0.4), c))
                back.append(shape(f"Gift{k}Ribbon", "Box", (x, y + 0.03 + h / 2, 5.49), (0.08, h, 0.01), "#ffffff", shadow=False))
    # Curtains at the sides.
    for side, sx in (("Left", -1), ("Right", 1)):
        for i in range(6):
            x = sx * (6.6 + i * 0.32)
            back.append(shape(f"{side}Pleat{i}", "Cylinder", (x, 4.0, 5.6 - i * 0.05), (0.4, 9, 0.3), "#c2185b" if i % 2 == 0 else "#a3154d"))
    return parts, back


def splice(text, name, before, body_objects):
    start = text.index('    {\n      "name": "%s",' % name)
    end = text.index('    {\n      "name": "%s",' % before)
    body = ",\n".join("\n".join("    " + line for line in json.dumps(o, indent=2).splitlines()) for o in body_objects)
    return text[:start] + body + ",\n" + text[end:]


def rewrite(path, edit):
    text = open(path).read()
    with open(path, "w") as f:
        f.write(edit(text))


def shop(text):
    floor_parts, back_parts = boutique()
    following = text[text.index('    {\n      "name": "Backdrop",'):]
    after = following[following.index('\n    {\n', 1) + 1:]
    after_name = after.split('"name": "', 1)[1].split('"', 1)[0]
    return splice(text, "Floor", after_name, [{"name": "Floor", "children": floor_parts}, {"name": "Backdrop", "children": back_parts}])


def main(folder):
    rewrite(f"{folder}/HorizontalTabs.json", lambda t: splice(t, "Stage", "Lineup", [stage()]))
    rewrite(f"{folder}/VerticalTabs.json", lambda t: splice(t, "Floor", "Stand", [{"name": "Floor", "children": lounge()}]))
    rewrite(f"{folder}/Shop.json", shop)


if __name__ == "__main__":
    main(sys.argv[1])
