"""Writes the showcase rig prefab from the tables below.

    python3 tools/gen_showcase_rig.py content/prefabs/ShowcaseRig.json

The rig holds some three hundred figures and a hundred and fifty wired references; writing it
from one table of activities keeps the twenty-two of them alike. Edit the tables here, not the
JSON, and run `showcase check` after.
"""
import json, math, os, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from rig_parts import *
import stations_gym, stations_pool, stations_meadow, stations_cafe, stations_garden

GYM_CAM = (0.0, 3.0, -5.0)
GYM_LOOK = (0.0, 0.5, 2.4)

# Activities in table order: key, enter op name stem etc.
ACTS = []
def act(key, obj, exit_obj, camera, button, exitb, tag, clip, label, exitlabel, spot, fig_at, fig_rot, figs="P"):
    ACTS.append(dict(key=key, obj=obj, exit_obj=exit_obj, camera=camera, button=button, exitb=exitb, tag=tag,
                     clip=clip, label=label, exitlabel=exitlabel, spot=spot, fig_at=fig_at, fig_rot=fig_rot, figs=figs))

act("Run", "PlayerRun", "PlayerRun", "GymCamera", "RunButton", "RunExitButton", "RunTrigger", "run", "Run on the treadmill", "Stop running", (2.3, -3.2), (0, 0, 0), 90)
act("Situp", "PlayerSitup", "PlayerSitup", "GymCamera", "SitupButton", "SitupExitButton", "SitupTrigger", "situps", "Do sit-ups", "Stop the sit-ups", (-2.3, -3.2), (0, 0, 0), 90)
act("Swim", "PlayerSwim", "PlayerSwim", "SwimCamera", "SwimButton", "SwimExitButton", "SwimTrigger", "swim", "Go for a swim", "Leave the water", (1.2, -6.0), (0, 0, 0), 90)
for i, (kind, label, (x, z)) in enumerate(SITS, 1):
    act(f"Sit{i}", f"PlayerSit{i}", f"PlayerSit{i}", "GymCamera", f"Sit{i}Button", f"Sit{i}ExitButton", f"SitTrigger{i}", f"sit{i}", label, "Stand up", (x, z - 0.95), (x, 0, z), 180)
act("PushUp", "PlayerPushUp", "PlayerPushUp1", "PushUpCamera", "PushUp1Button", "PushUp1ExitButton", "PushUpTrigger1", "pushups", "Push-ups on the stage", "Stop the push-ups", (-4.6, -5.0), (-6.55, 2.7, -5), 90, figs="PlayerPushUp")
act("Sleep1", "PlayerSleep1", "PlayerSleep1", "PlayerSleepCameras1", "Sleep1Button", "Sleep1ExitButton", "SleepTrigger1", "sleep1", "Lie down on the bed", "Get up", (5.0, 0.6), (6.4, 0.45, 0.6), 180)
act("Sleep2", "PlayerSleep2", "PlayerSleep2", "PlayerSleepCameras2", "Sleep2Button", "Sleep2ExitButton", "SleepTrigger2", "sleep2", "Nap on the bed", "Get up", (5.0, -2.4), (6.4, 0.45, -2.4), 90)
act("JumpingJacks", "PlayerJumpingJacks", "PlayerJumpingJacks", "JumpingJacksCamera", "JumpingJacksButton", "ExitJumpingJacksButton", "JumpTrigger1", "jumpingjacks", "Do jumping jacks", "Stop jumping", (-3.0, 0.3), (-3, 0.1, 0.3), 180, figs="PlayerJump")
act("TakeBath", "PlayerTakeBath", "PlayerTakeBath", "PlayerTakeBathCameras", "TakeBathButton", "ExitTakeBathButton", "TakeBathTrigger", "bath", "Take a bath", "Get out of the bath", (-5.0, -1.6), (-6.4, 0.12, -1.6), 180)

CAMERAS = {
    "GymCamera": (GYM_CAM, GYM_LOOK),
    # Each stands near enough that the figure fills about half the view with its prop round it.
    # The swim is seen from the north, like the run, so the row of seats is not behind the pool.
    "SwimCamera": ((1.9, 1.8, 2.2), (0, 0.2, -0.1)),
    # In front of the stage's edge and above its floor, so the push-ups read at the size of the
    # others: aimed at her shoulders and a little above, so her head sits in clear frame below the
    # activity's button.
    "PushUpCamera": ((-6.0, 3.42, -7.3), (-6.5, 3.12, -5.0)),
    "JumpingJacksCamera": ((-1.6, 1.7, -3.1), (-3.0, 1.15, 0.3)),
    # From the bed's side towards its foot, to see the sleeper's face on the pillow.
    "PlayerSleepCameras1": ((4.55, 1.95, -0.55), (6.4, 0.5, 0.75)),
    "PlayerSleepCameras2": ((4.55, 1.95, -3.55), (6.4, 0.5, -2.25)),
    # East of the tub and a little north, to see the bather's face, and turned away from the push-up stage south of it.
    "PlayerTakeBathCameras": ((-4.5, 1.65, -2.1), (-6.4, 0.45, -1.45)),
}

def figure(name, look, clip, pos=(0, 0, 0), rot=0, active=None, extra=()):
    o = {"name": name}
    if active is not None: o["active"] = active
    if pos != (0, 0, 0): o["position"] = v(*pos)
    if rot: o["rotation"] = v(0, rot, 0)
    o["components"] = [{"type": "Figure", "Look": look, "Outfit": "gym"}, {"type": "ClipPlayer", "DefaultClip": clip}] + list(extra)
    return o

def activity_object(a):
    placed = a["figs"] != "P"   # push-ups and jumping jacks: their figures are placed in the world
    if a["key"] in ("Run", "Situp", "Swim"):
        at = (0, 0, 0)
    elif placed:
        at = (0, 0, 0)
    else:
        at = a["fig_at"]
    names = [f"{a['figs']}{n}" if placed else f"P{n}P" for n in range(1, 13)]
    kids = []
    kids.append({"name": "Switch", "components": [dict({"type": "LoadLastPlayer"}, **{f"TaviPlayerP{n}": f"{a['obj']}/{names[n-1]}" for n in range(1, 13)})]})
    fig_local = (0, 0, 0)
    if a["key"] == "Run": fig_local = (0, 0.16, 0)
    if a["key"] == "Swim": fig_local = (0, 0.1, 0)
    if placed: fig_local = a["fig_at"]
    if a["key"] == "Sleep1": fig_local = (0, 0, 0)
    if a["key"] == "Sleep2": fig_local = (0, 0, 0)   # the side-lying clip lies along x: turned a quarter onto the bed's length
    if a["key"] == "TakeBath": fig_local = (0, 0, 0.35)   # legs stretched out inside the tub
    for n in range(1, 13):
        kids.append(figure(names[n-1], f"P{n}P", a["clip"], fig_local, a["fig_rot"], active=(n == 1)))
    kids += activity_props(a)
    return {"name": a["obj"], "active": False, "position": v(*at), "children": kids}

def paddling_pool():
    """The swim outside the pool hall: a big inflatable paddling pool on the floor, two fat tubes
    of blue and white round an oval of water, a ring afloat and a towel and a ball beside it.
    The swimmer's strokes (along x, round the origin) stay well inside its inner rim. (No ladder:
    with its platform over the rim it read as a diving board beside a paddling pool.)"""
    rx, rz = 2.2, 1.3
    kids = [part("Liner", "Cylinder", (2 * rx, 0.03, 2 * rz), "#4fc3f7", (0, 0.015, 0)),
            part("Deep", "Cylinder", (2 * rx - 0.3, 0.02, 2 * rz - 0.3), "#0288d1", (0, 0.04, 0), shadow=False),
            part("Water", "Cylinder", (2 * rx - 0.1, 0.05, 2 * rz - 0.1), "#3fa7d6", (0, 0.315, 0), shading="Water", shadow=False)]
    kids += ring("Low", 26, rx, rz, 0.16, "Sphere", (0.62, 0.34, 0.36), ["#29b6f6", "#4fc3f7"])
    kids += ring("High", 26, rx - 0.02, rz - 0.02, 0.44, "Sphere", (0.6, 0.3, 0.32), ["#ffffff", "#fff59d"])
    # A striped towel folded on the floor by the near rim.
    kids.append(group("Towel", (-1.3, 0, -rz - 0.45), [part("Towel", "Box", (0.7, 0.05, 0.42), "#ffffff", (0, 0.025, 0)),
                                                     part("Stripe", "Box", (0.7, 0.052, 0.12), "#ff7043", (0, 0.026, 0.08))], rot=(0, 12, 0)))
    kids.append(group("Float", (1.3, 0.34, -0.55), [part("Ring", "Cylinder", (0.5, 0.08, 0.5), "#ff7043", (0, 0, 0)),
                                                  part("Hole", "Cylinder", (0.22, 0.085, 0.22), "#3fa7d6", (0, 0.002, 0), shading="Water")]))
    kids.append(group("Ball", (2.75, 0, -0.9), [part("Ball", "Sphere", (0.36, 0.36, 0.36), "#ffffff", (0, 0.18, 0)),
                                              part("Band1", "Sphere", (0.365, 0.36, 0.12), "#e53935", (0, 0.18, 0)),
                                              part("Band2", "Sphere", (0.12, 0.36, 0.365), "#1e88e5", (0, 0.18, 0))]))
    return group("Pool", (0, 0, 0), kids)

def activity_props(a):
    k = a["key"]
    if k == "Run":
        # Turned so that the runner, facing +x, shows her side to the camera with the console ahead of her.
        return [prop("Treadmill", (0, 0, 0), rot=(0, -90, 0), parts=[
            ("Deck", "Box", (0.8, 0.14, 1.9), "#37474f", (0, 0.07, 0)),
            ("Belt", "Box", (0.62, 0.02, 1.75), "#212121", (0, 0.15, 0)),
            ("PostL", "Box", (0.06, 1.1, 0.06), METAL, (-0.38, 0.6, -0.85)),
            ("PostR", "Box", (0.06, 1.1, 0.06), METAL, (0.38, 0.6, -0.85)),
            ("Console", "Box", (0.82, 0.22, 0.14), "#263238", (0, 1.2, -0.85)),
            ("Screen", "Box", (0.4, 0.12, 0.02), "#4fc3f7", (0, 1.23, -0.93))])]
    if k == "Situp":
        return [prop("Mat", (0, 0, 0), [("Mat", "Box", (1.9, 0.04, 0.8), "#4fc3f7", (0, 0.02, 0))])]
    if k == "Swim":
        return [paddling_pool()]
    if k == "PushUp":
        return [prop("Towel", (-6.55, 2.7, -5), [("Towel", "Box", (1.7, 0.02, 0.6), "#ffb74d", (0, 0.01, 0))])]
    if k == "JumpingJacks":
        return []
    if k == "TakeBath":
        # Foam on the water round the bather's knees and feet, none in front of her face, and a
        # rubber duck by her toes. The water's top is 0.35 above the tub's inside floor.
        return [prop("Foam", (0, 0, 0), [
            ("Bubbles1", "Sphere", (0.26, 0.1, 0.22), "#ffffff", (0.27, 0.36, -0.05)),
            ("Bubbles2", "Sphere", (0.18, 0.08, 0.16), "#ffffff", (0.33, 0.37, -0.25)),
            ("Bubbles3", "Sphere", (0.3, 0.1, 0.26), "#ffffff", (-0.28, 0.36, -0.5)),
            ("Bubbles4", "Sphere", (0.17, 0.08, 0.15), "#ffffff", (-0.3, 0.37, 0.1)),
            ("Bubbles5", "Sphere", (0.2, 0.08, 0.18), "#ffffff", (0.05, 0.36, -0.68)),
            ("DuckBody", "Sphere", (0.14, 0.1, 0.18), "#ffd600", (0.22, 0.39, -0.55)),
            ("DuckHead", "Sphere", (0.09, 0.09, 0.09), "#ffd600", (0.22, 0.47, -0.49)),
            ("DuckBeak", "Box", (0.04, 0.025, 0.05), "#ff6f00", (0.22, 0.465, -0.44))])]
    return []

# One furniture set per theme; RigTheme shows the scene's own and drops the rest.
THEME_SETS = (("Gym", stations_gym), ("Pool", stations_pool), ("Meadow", stations_meadow),
              ("Cafe", stations_cafe), ("Garden", stations_garden))

def stations():
    return {"name": "Stations", "children": [
        {"name": name, "active": name == "Gym", "children": module.stations()} for name, module in THEME_SETS]}

MARK = {"Run": "#00acc1", "Situp": "#00acc1", "Swim": "#0288d1", "PushUp": "#fb8c00", "JumpingJacks": "#fb8c00",
        "Sleep1": "#7e57c2", "Sleep2": "#7e57c2", "TakeBath": "#00897b"}

def spot(a, component):
    x, z = a["spot"]
    y = 0.108 if a["key"] == "JumpingJacks" else 0.008
    comp = component(a)
    return {"name": a["tag"], "tag": a["tag"], "position": v(x, 0, z), "components": [
        {"type": "BoxCollider", "IsTrigger": True, "Size": [1.2, 2, 1.2], "Center": [0, 1, 0]}, comp],
        "children": [marker(y, MARK.get(a["key"], "#42a5f5"))]}

def marker(y, colour):
    # A flat badge on the floor in the activity's colour: a bright rim round a pale face with a
    # small diamond in its middle, a tidy spot marker rather than the see-through stain it was.
    # Three parts, as before, and fewer vertices (the diamond is a flat square). Unlit and
    # shadowless, so it reads the same on wood, tiles or grass and in shade.
    def flat(name, kind, size, col, lift, turn=0):
        c = shape(kind, size, col, shading="Unlit")
        c["CastsShadow"] = False
        o = {"name": name, "position": v(0, y + lift, 0), "components": [c]}
        if turn: o["rotation"] = v(0, turn, 0)
        return o
    # The face is the colour nearly all the way to white: lit from within, and no gold disc that
    # reads as one more coin (seats were amber once and were taken for coins on every floor).
    def pale(hex, amount=0.85):
        return "#" + "".join(f"{round(int(hex[i:i + 2], 16) + (255 - int(hex[i:i + 2], 16)) * amount):02x}" for i in (1, 3, 5))
    return {"name": "Marker", "children": [
        flat("Glow", "Cylinder", (0.58, 0.004, 0.58), colour, 0),
        flat("Disc", "Cylinder", (0.5, 0.005, 0.5), pale(colour), 0.001),
        flat("Mark", "Plane", (0.13, 0, 0.13), colour, 0.004, turn=45)]}

def trigger_button(a):
    c = {"type": "TriggerButton"}
    for b in ACTS: c[b["button"]] = "Hud/" + b["button"]
    c["ToCaptureButton"] = "Hud/ToCaptureButton"
    c["ClothesButton"] = "Hud/ClothesButton"
    return c

def play_to_run(a):
    return {"type": "PlayToRun", "Player": "ShowcaseRig/Player", "PlayerRun": "Activities/PlayerRun", "PlayerSitup": "Activities/PlayerSitup",
            "RunButton": "Hud/RunButton", "RunExitButton": "Hud/RunExitButton", "SitupButton": "Hud/SitupButton",
            "SitupExitButton": "Hud/SitupExitButton", "FPSCam": "RunOverviewCam", "ThirdCam": "FreeLookCameraRig",
            "RunColliderPlay": "OverviewSpots/RunColliderPlay", "RunTriggerCollider": "OverviewSpots/RunTrigger",
            "SitupTriggerCollider": "OverviewSpots/SitupTrigger"}

def rect(pos, size, amin=(0.5, 0), amax=None, pivot=None):
    r = {"type": "UiRect", "Position": v(*pos), "Size": v(*size), "AnchorMin": v(*amin), "AnchorMax": v(*(amax or amin))}
    if pivot: r["Pivot"] = v(*pivot)
    return r

def button(name, text, pos, size, bindings, amin=(0.5, 0), active=True, colour=None, textsize=24, icon=None):
    b = {"type": "UiButton", "OnPress": bindings}
    if colour: b["NormalColour"] = colour
    label = {"name": "Label", "components": [rect((0, 0), size, (0.5, 0.5)), {"type": "UiLabel", "Text": text, "Size": textsize, "Colour": "#1e1e24"}]}
    kids = [label]
    if icon:
        # An icon at the left, the caption centred in the rest of the face.
        label["components"][0] = rect((14, 0), (size[0] - 28, size[1]), (0.5, 0.5))
        kids.insert(0, {"name": "Icon", "components": [rect((24, 0), (22, 22), (0, 0.5)), {"type": "UiImage", "Picture": icon, "Tint": "#37474f", "BlocksPointer": False}]})
    return {"name": name, "active": active, "components": [rect(pos, size, amin), b], "children": kids}

def bind(op, component, target="Controller", argument=None):
    b = {"target": target, "component": component, "operation": op}
    if argument is not None: b["argument"] = argument
    return b

ENTER = {}
EXIT = {}
for a in ACTS:
    k = a["key"]
    ENTER[k] = {"PushUp": "OnPushUp1Button"}.get(k, f"On{k}Button")
    EXIT[k] = {"PushUp": "OnExitPushUp1"}.get(k, f"OnExit{k}")

def marker_switch(a, operation):
    # Run and sit-ups have a second spot of their own in the first gym's overview set.
    homes = ("Spots", "OverviewSpots") if a["key"] in ("Run", "Situp") else ("Spots",)
    return [{"target": f"{home}/{a['tag']}/Marker", "operation": operation} for home in homes]

def hud():
    kids = []
    for a in ACTS:
        # The spot's own marker goes while its activity shows: it would lie in the foreground of
        # the activity's camera. The leave brings it back.
        # At the foot of the view, its middle, where the activity's exit button comes after it: one
        # place for the action of the moment, clear of the character's head.
        kids.append(button(a["button"], a["label"], (0, 58), (300, 56), [bind(ENTER[a["key"]], "Trigger")] + marker_switch(a, "deactivate"),
                           amin=(0.5, 0), active=False, colour="#ffe082", textsize=22))
    for a in ACTS:
        # Leaving never shows the clothes button, and the spot's leave never comes (the character was
        # switched off inside it): the button shows it again, so the play state has all its buttons.
        bindings = [bind(EXIT[a["key"]], "ExitPlay"), {"target": "Hud/ClothesButton", "operation": "activate"}] + marker_switch(a, "activate")
        if a["key"] in ("Run", "Situp"):
            # After the overview entry of the first gym: its camera goes and the play camera and the
            # run spot's colliders come back. Elsewhere these objects sit under an inactive parent.
            bindings += [{"target": "RunOverviewCam", "operation": "deactivate"},
                         {"target": "FreeLookCameraRig", "operation": "activate"},
                         {"target": "OverviewSpots/RunColliderPlay", "operation": "activate"},
                         {"target": "OverviewSpots/RunTrigger", "operation": "activate"},
                         {"target": "OverviewSpots/SitupTrigger", "operation": "activate"}]
        # In the activity button's place: the activity's camera puts the figure's head in the upper
        # half, and the play mode's corner controls are gone while the activity shows.
        kids.append(button(a["exitb"], a["exitlabel"], (0, 58), (300, 56), bindings, amin=(0.5, 0), active=False, colour="#b3e5fc", textsize=22))
    # Capture mode leaves the clothes button to the scene: it goes with the play mode's buttons.
    # A fresh install has chosen no character: the first is stored before the entry reads it, so capture mode has its copy.
    kids.append(button("ToCaptureButton", "Photo mode", (-120, 140), (200, 52), icon="camera", textsize=22, bindings= [bind("StoreFirstWhenNone", "FirstVariantDefault", "CaptureMode"),
                                                 bind("OnToCapTure", "PlayerToCaptue", "CaptureMode"), {"target": "Hud/ClothesButton", "operation": "deactivate"}], amin=(1, 0)))
    # The scene's own recorder has written the scene's name on its first frame, so the picker's close comes back here.
    kids.append(button("ClothesButton", "Outfits", (-120, 204), (200, 52), icon="shirt", textsize=22, bindings= [bind("openScene", "OpenScene", "Hud", "VerticalTabs")], amin=(1, 0)))
    kids.append(button("ToPlayerButton", "Back to play", (-120, 140), (200, 52), icon="arrow-left", textsize=22, bindings= [bind("OnToPlayer", "PlayerToCaptue", "CaptureMode"), {"target": "Hud/ClothesButton", "operation": "activate"},
                                                    {"target": "Hud/PosePanel", "operation": "deactivate"}], amin=(1, 0), active=False))
    kids.append(button("PoseButton", "Poses", (-120, 204), (200, 52), icon="star", textsize=22, bindings= [bind("SwapVisibility", "AnimatorController", "PosePanel", "Hud/PosePanel")], amin=(1, 0), active=False))
    # The pose panel is a prefab of its own (poses, a wave, faces); the rig names the animators it drives.
    animators = [f"Captures/PlayerCapture{'' if n == 1 else n}" for n in range(1, 13)]
    kids.append({"prefab": "PosePanel", "overrides": {"PosePanel": {"components": {"AnimatorController": {"animators": animators}}}}})
    return {"name": "Hud", "components": [{"type": "UiCanvas", "SortOrder": 1}, {"type": "OpenScene"}], "children": kids}

def camera(name, frm, to, depth=1, active=False, extra=()):
    return {"name": name, "active": active, "position": v(*frm), "rotation": look(frm, to),
            "components": [{"type": "CameraView", "Depth": depth}] + list(extra)}

def overview_camera():
    cam = camera("RunOverviewCam", (-5.53, 3.51, -7.43), (0, 0.75, 0), depth=2, extra=({"type": "OrbitView"},))
    cam["components"][0]["FieldOfView"] = 24
    return cam

def framing(name):
    # The shared gym camera follows whichever of its activities shows: the origin or a seat. The
    # runner and the sit-ups keep the wider view their length needs; a sitter, a head shorter,
    # is seen from nearer and lower, so she fills about half the view with her seat in it, her head
    # below the activity's button at the top.
    if name != "GymCamera":
        return ()
    acts = ["Activities/" + a["obj"] for a in ACTS if a["camera"] == "GymCamera"]
    # "PlayerSitup" starts like the seats' "PlayerSit<n>": tell them apart by the number.
    sits = [x for x in acts if x.startswith("Activities/PlayerSit") and x[len("Activities/PlayerSit"):].isdigit()]
    workouts = [x for x in acts if x not in sits and x != "Activities/PlayerRun"]
    return ({"type": "ActivityFraming", "Activities": ["Activities/PlayerRun"], "Offset": v(*RUN_VIEW), "LookHeight": 1.15},
            {"type": "ActivityFraming", "Activities": workouts, "Offset": v(*WORKOUT_VIEW), "LookHeight": 0.6},
            {"type": "ActivityFraming", "Activities": sits, "Offset": v(*SIT_VIEW), "LookHeight": 0.8})

# The runner stands on the belt a head taller than anything else here: seen from in front and to
# her side, at her chest's height, so her face and stride both show; from the north, so the row
# of seats (and the swing's ropes) stand behind the camera, not behind her console.
RUN_VIEW = (1.5, 1.45, 2.8)
WORKOUT_VIEW = (0.8, 1.75, 2.7)
SIT_VIEW = (0.7, 1.45, -2.35)

def controller():
    t = {"type": "Trigger"}
    for n in range(1, 13): t[f"PlayerPushUp{n}"] = f"PlayerPushUp/PlayerPushUp{n}"
    for n in range(1, 13): t[f"PlayerJump{n}"] = f"PlayerJumpingJacks/PlayerJump{n}"
    t["Player"] = "ShowcaseRig/Player"
    for a in ACTS: t[a["obj"]] = "Activities/" + a["obj"]
    t["PlayerCamera"] = "FreeLookCameraRig/PlayerCamera"
    for c in ["SwimCamera", "PushUpCamera", "JumpingJacksCamera", "PlayerTakeBathCameras", "PlayerSleepCameras1", "PlayerSleepCameras2"]:
        t[c] = "ActivityCameras/" + c
    for a in ACTS[:3]:
        t[a["button"]] = "Hud/" + a["button"]; t[a["exitb"]] = "Hud/" + a["exitb"]
    for a in ACTS[3:]: t[a["button"]] = "Hud/" + a["button"]
    for a in ACTS[3:]: t[a["exitb"]] = "Hud/" + a["exitb"]
    t["ToCaptureButton"] = "Hud/ToCaptureButton"
    t["GymCamera"] = "ActivityCameras/GymCamera"
    t["LoadLastPlayerManager"] = "Player/CharacterSet/LoadLastPlayerManager"
    e = {"type": "ExitPlay", "Player": "ShowcaseRig/Player"}
    for a in ACTS: e[a["exit_obj"]] = "Activities/" + a["obj"]
    e["PlayerCamera"] = t["PlayerCamera"]
    for c in ["SwimCamera", "PushUpCamera", "JumpingJacksCamera", "PlayerTakeBathCameras", "PlayerSleepCameras1", "PlayerSleepCameras2"]:
        e[c] = "ActivityCameras/" + c
    for a in ACTS: e[a["exitb"]] = "Hud/" + a["exitb"]
    e["ToCaptureButton"] = "Hud/ToCaptureButton"
    e["GymCamera"] = "ActivityCameras/GymCamera"
    e["LoadLastPlayerManager"] = t["LoadLastPlayerManager"]
    assert len(t) == 102 and len(e) == 56, (len(t), len(e))
    return {"name": "Controller", "components": [t, e]}

def capture():
    p = {"type": "PlayerToCaptue"}
    for n in range(1, 13): p["Player" if n == 1 else f"Player{n}"] = f"Player/CharacterSet/P{n}P"
    for n in range(1, 13): p["PlayerCapture" if n == 1 else f"PlayerCapture{n}"] = "Captures/PlayerCapture" + ("" if n == 1 else str(n))
    p.update({"PlayerCamera": "FreeLookCameraRig/PlayerCamera", "FreeLookCameraRig": "FreeLookCameraRig", "FPSCam": "FPSCam",
              "PoseButton": "Hud/PoseButton", "ToCaptureButton": "Hud/ToCaptureButton", "ToPlayerButton": "Hud/ToPlayerButton",
              "TriggerCollider": "Player/TriggerCollider", "LoadLastPlayerManager": "Player/CharacterSet/LoadLastPlayerManager",
              "PlayerCaptureChange": "PlayerCaptureChange"})
    assert len(p) == 34
    u = {"type": "PlayerCaptureUpdate"}
    for n in range(1, 13): u["PlayerCapture" if n == 1 else f"PlayerCapture{n}"] = p["PlayerCapture" if n == 1 else f"PlayerCapture{n}"]
    copies = []
    for n in range(1, 13):
        name = "PlayerCapture" + ("" if n == 1 else str(n))
        copies.append(figure(name, f"P{n}P", "idle", active=False, extra=[{"type": "PoseStateMachine", "Graph": "character"}]))
    return [{"name": "CaptureMode", "components": [p, {"type": "FirstVariantDefault"}]},
            {"name": "PlayerCaptureChange", "active": False, "components": [u]},
            {"name": "Captures", "children": copies}]

def overview():
    run = next(a for a in ACTS if a["key"] == "Run"); sit = next(a for a in ACTS if a["key"] == "Situp")
    kids = [spot(run, play_to_run), spot(sit, play_to_run),
            prop("RunColliderPlay", (run["spot"][0] + 1.3, 0, run["spot"][1]), [
                ("Deck", "Box", (0.8, 0.14, 1.9), "#37474f", (0, 0.07, 0)),
                ("Belt", "Box", (0.62, 0.02, 1.75), "#212121", (0, 0.15, 0)),
                ("Console", "Box", (0.82, 0.22, 0.14), "#263238", (0, 1.2, -0.85)),
                ("PostL", "Box", (0.06, 1.1, 0.06), METAL, (-0.38, 0.6, -0.85)),
                ("PostR", "Box", (0.06, 1.1, 0.06), METAL, (0.38, 0.6, -0.85))], solid=((0.8, 1.3, 1.9), (0, 0.65, 0)))]
    return {"name": "OverviewSpots", "active": False, "children": kids}

root = {"name": "ShowcaseRig", "children": [
    {"name": "Player", "tag": "Cplayer", "position": [0, 0, -2], "components": [
        {"type": "CharacterBody", "Center": [0, 0.9, 0]}, {"type": "PlayerWalker", "View": "FreeLookCameraRig/PlayerCamera"}],
     "children": [
        {"prefab": "CharacterSet", "overrides": {"Switch": {"name": "LoadLastPlayerManager"}}},
        {"name": "TriggerCollider", "components": [{"type": "CharacterBody", "Radius": 0.25, "Height": 1.6, "Center": [0, 0.85, 0]}]},
        # Sparkles as the scene opens (in its outfit), once the change of scene has faded in.
        {"prefab": "ChangeBurst", "overrides": {"ChangeBurst": {"components": {"ChangeBurst": {"Delay": 0.35}}}}}]},
    # The play camera: follows and orbits the character, and stays in front of solids.
    {"prefab": "FreeLookCameraRig"},
    controller(),
    *capture(),
    # The capture camera flies and turns to the character when switched on; activity cameras orbit.
    camera("FPSCam", (0, 1.6, -5), (0, 1.2, 0), depth=2, extra=({"type": "FlyCamera", "FaceTag": "Cplayer"},)),
    # The first gym's run and sit-ups are seen from the stage corner, where the entry puts this
    # camera: a narrow view brings the figure at the origin up to the size the other cameras show.
    overview_camera(),
    {"name": "ActivityCameras", "children": [camera(n, f, t, extra=framing(n) + ({"type": "OrbitView"},)) for n, (f, t) in CAMERAS.items()]},
    {"name": "Activities", "children": [activity_object(a) for a in ACTS]},
    stations(),
    # The spots' markers show where an activity starts; in an activity's view or photo mode the
    # other spots' markers are only litter on the floor, so they show with the play camera only.
    {"name": "Spots", "components": [{"type": "PlayModeOnly", "Controls": [m["target"] for a in ACTS for m in marker_switch(a, "activate")]}],
     "children": [spot(a, trigger_button) for a in ACTS]},
    overview(),
    hud(),
    {"prefab": "PhotoControls", "overrides": {"PhotoControls": {"components": {"PhotoShutter": {"Camera": "FPSCam"}}}}},
]}

header = ("// The activity showcase every themed scene instances: the play character with its camera rig,\n"
          "// the twenty-two activities with their figures, props, spots, cameras and buttons, and capture\n"
          "// mode with its copies. A scene gives it its outfit and sky with RigTheme on the instance. Written by tools/gen_showcase_rig.py\n"
          "// from one table; the first gym switches the run and sit-up spots to OverviewSpots.\n")
import sys
import re
text = json.dumps({"root": root}, indent=2, ensure_ascii=False)
# Vectors and short lists on one line, so the file reads as a table.
text = re.sub(r"\[\s*([-0-9.e, \n]+?)\s*\]", lambda m: "[" + ", ".join(x.strip() for x in m.group(1).split(",")) + "]", text)
text = re.sub(r"\{\s*\n\s*(\"[^\n]*\")\s*\n\s*\}", r"{ \1 }", text)
open(sys.argv[1], "w").write(header + text + "\n")
