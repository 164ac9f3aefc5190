/*
 * Builds a repeatable physics load in code rather than from scene text. Floor, trigger volumes,
 * posts and walking bodies are placed on one shared grid with lanes 4 apart in z, so changing one
 * spacing changes what meets what. Build hands back the world without advancing any frames, which
 * leaves warming up to the caller.
 */
using System.Numerics;
using Showcase.Platform.Components;
using Showcase.Platform.Core;
using Showcase.Platform.Hosting;
using Showcase.Platform.Physics;
using Showcase.Platform.Scenes;

namespace Showcase.Desktop.Bench;

/// <summary>
/// 200 walking bodies in ten lanes crossing 200 trigger volumes, with 20 posts set just off the lanes'
/// middles so some bodies brush past them, and a floor; every frame is one physics step.
/// </summary>
public static class PhysicsBenchScene
{
    public const int Bodies = 200;
    public const int Volumes = 200;

    public static HeadlessWorld Build()
    {
        // The frame length equals the physics step, which is what makes each frame hold one step.
        var world = new HeadlessWorld(PlatformComponents.Register(new ComponentRegistry()).Register<Wanderer>(), fixedStep: Engine.PhysicsStep);
        var scene = new Scene("PhysicsBench");
        var floor = new SceneObject("Floor") { LocalPosition = new Vector3(40, -0.5f, 20) };
        floor.AddComponent(new BoxCollider { Size = new Vector3(100, 1, 60) });
        scene.Add(floor);

        for (int i = 0; i < Volumes; i++)
        {
            // Twenty volumes to a lane, 4 apart: volume 45 sits at x 20, z 8.
            var volume = new SceneObject($"Volume{i}") { LocalPosition = new Vector3((i % 20) * 4, 0.9f, (i / 20) * 4) };
            volume.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.5f, 2, 1.5f) });
            scene.Add(volume);
        }

        for (int i = 0; i < 20; i++)
        {
            // Posts stand only in the lanes at z 0 and 16. Their 0.4 offset is less than the two
            // radii together (0.25 + 0.3), so a body walking the lane's middle touches them.
            var post = new SceneObject($"Post{i}") { LocalPosition = new Vector3(((i % 10) * 8) + 2, 0.9f, ((i / 10) * 16) + 0.4f) };
            post.AddComponent(new CapsuleCollider { Radius = 0.25f, Height = 2 });
            scene.Add(post);
        }

        for (int i = 0; i < Bodies; i++)
        {
            // The 2 added to x starts bodies midway between volumes.
            var body = new SceneObject($"Body{i}") { LocalPosition = new Vector3(((i % 20) * 4) + 2, 0.902f, (i / 20) * 4) };
            body.AddComponent(new CharacterBody { Radius = 0.3f, Height = 1.8f });
            // Neighbours set off in opposite directions, and turn times vary from 1.5 to 2.1
            // seconds.
            body.AddComponent(new Wanderer { Direction = i % 2 == 0 ? Vector3.UnitX : -Vector3.UnitX, TurnSeconds = 1.5f + (i % 7 * 0.1f) });
            scene.Add(body);
        }

        world.Run(scene);
        return world;
    }
}
