/*
 * Runs each themed scene in a headless world and checks its play camera in two phases. The first
 * measures the opening view after three frames, before any input: direction, line of sight and
 * framing. The second feeds look and zoom input frame by frame and probes for solids at the camera
 * after each frame, so it must come last.
 */
using System.Numerics;
using Showcase.Game.Controls;
using Showcase.Game.State;
using Showcase.Platform.Physics;
using Showcase.Platform.Rendering;

namespace Showcase.Game.Tests.Content;

public sealed class PlayCameraContentTests
{
    public static TheoryData<string> Themed => [.. SceneNames.Themed];

    [Theory]
    [MemberData(nameof(Themed))]
    public void The_play_camera_opens_on_the_face_and_stays_out_of_solids_while_it_circles_the_character(string scene)
    {
        var world = GameWorld.Create();
        world.Engine.Scenes.RequestLoad(scene);
        world.Frames(3);
        var rig = world.Component<FreeLookRig>("FreeLookCameraRig");
        var camera = world.Find("PlayerCamera");
        var player = world.Find("Player");
        var physics = world.Engine.System<PhysicsWorld>()!;

        var head = player.WorldPosition + new Vector3(0, 1.5f, 0);
        var toCamera = camera.WorldPosition - head;
        // Height is dropped so that only the heading counts; a dot product above 0.7 keeps the
        // camera within about 45 degrees of where the character faces.
        Assert.True(Vector3.Dot(Vector3.Normalize(toCamera with { Y = 0 }), player.Forward) > 0.7f, $"{scene}: the camera should open in front of the character");
        // Casts from the camera towards the head and stops 0.3 short of it, ignoring the player.
        Assert.False(physics.SphereCast(camera.WorldPosition, -toCamera, 0.05f, toCamera.Length() - 0.3f, out var hit, ignore: player),
            $"{scene}: {hit.Collider?.Object.Path} stands between the camera and the face");

        // The whole figure in view at about half the view's height (a 1.6 m figure, the camera's field of view).
        float fov = camera.FindComponent<CameraView>()!.FieldOfView;
        // Projects a height on the figure to the view, where -1 is the bottom edge and 1 the top;
        // dividing by 360 gives half the field of view in radians.
        float Screen(float y)
        {
            var local = Vector3.Transform(player.WorldPosition + new Vector3(0, y, 0) - camera.WorldPosition, Quaternion.Inverse(camera.WorldRotation));
            return local.Y / (local.Z * MathF.Tan(fov * MathF.PI / 360f));
        }

        float top = Screen(1.6f), feet = Screen(0f);
        // The view spans 2 units, so top 0.6 and feet -0.6 make a share of 0.6.
        Assert.InRange((top - feet) / 2f, 0.5f, 0.65f);
        Assert.InRange(top, 0f, 0.9f);
        Assert.InRange(feet, -0.9f, 0f);

        // Once round at the lowest and at a high pitch, and out at the longest distance.
        world.Engine.Input.SetZoomAxis(-1);
        foreach (float tilt in new[] { -1f, 1f })
        {
            for (int i = 0; i < 160; i++)
            {
                // Tilt is held for the first 20 frames only; the turn goes on for all 160.
                world.Engine.Input.SetLookAxis(new Vector2(1, i < 20 ? tilt : 0));
                world.Frame();
                Assert.True(physics.SolidAt(camera.WorldPosition, rig.CollisionRadius * 0.9f) is null,
                    $"{scene}: the camera went into {physics.SolidAt(camera.WorldPosition, rig.CollisionRadius * 0.9f)?.Object.Path} at heading {rig.Heading:0}");
            }
        }
    }
}
