using System.Numerics;
using Showcase.Platform.Components;
using Showcase.Platform.Core;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Physics;

/// <summary>
/// The colliders and bodies of the running scene. Each fixed step:
/// <list type="number">
/// <item>Solid colliders and trigger volumes are placed from their objects (only live ones count).</item>
/// <item>Every live body resolves its queued move against the solids (see <see cref="BodyMover"/>).</item>
/// <item>Contacts: a body touching a solid it did not touch on the step before begins a contact.</item>
/// <item>Volumes: leaves first (a body that came out of a volume), then enters, then stays: a stay on
///   every step for every body inside, the entering step included.</item>
/// </list>
/// Each report goes to the components of the volume's (or solid's) object, passing the body, then to
/// the components of the body's object, passing the volume; only live components hear it, and an
/// exception is logged per callback. A collider that stops counting (object deactivated, component
/// disabled, object removed) drops out silently: no leave, and it enters anew when it counts again.
/// Physics sees the scene at its steps: a collider switched off and on again between two steps
/// never left. Colliders on a body's own object or below it are ignored by that body. Reports come
/// at frame step 3, so a component that became live this frame can hear one before its first-frame
/// work: what a callback needs is set up in OnAttached.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem
{
    private readonly Engine engine;
    private readonly List<Collider> shapes = [];
    private readonly List<CharacterBody> bodies = [];
    private readonly ShapeIndex solids = new();
    private readonly ShapeIndex volumes = new();
    private readonly BodyMover mover = new();
    private readonly PairTracker inside = new();
    private readonly PairTracker touching = new();
    private readonly List<ColliderPair> met = [];
    private readonly List<ColliderPair> gone = [];
    private readonly List<int> nearby = [];
    private readonly SphereCaster caster = new();
    private int nextId;

    public PhysicsWorld(Engine engine) => this.engine = engine;

    /// <summary>Registered bodies, live or not.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Registered solid colliders and trigger volumes, live or not.</summary>
    public int ColliderCount => shapes.Count;

    /// <summary>Body-in-volume pairs as of the last step.</summary>
    public int PairsInside => inside.Count;

    internal void Add(Collider collider)
    {
        collider.PhysicsId = ++nextId;
        if (collider is CharacterBody body)
            bodies.Add(body);
        else
            shapes.Add(collider);
    }

    // Pairs with a removed collider are forgotten at the next step: it no longer counts, so silently.
    internal void Remove(Collider collider)
    {
        if (collider is CharacterBody body)
            bodies.Remove(body);
        else
            shapes.Remove(collider);
    }

    public void SceneEnded(Scene scene)
    {
        shapes.Clear();
        bodies.Clear();
        solids.Reset();
        volumes.Reset();
        inside.Clear();
        touching.Clear();
        met.Clear();
        gone.Clear();
        nearby.Clear();
    }

    public void FixedStep(float seconds)
    {
        PlaceColliders();
        MoveBodies(seconds);
        ReportContacts();
        ReportVolumes();
    }

    /// <summary>The first live solid collider overlapping a ball (a point when the radius is 0), placed now.</summary>
    public Collider? SolidAt(Vector3 point, float radius = 0f) => FirstAt(point, radius, triggers: false);

    /// <summary>The first live trigger volume overlapping a ball (a point when the radius is 0), placed now.</summary>
    public Collider? VolumeAt(Vector3 point, float radius = 0f) => FirstAt(point, radius, triggers: true);

    /// <summary>
    /// Sweeps a ball of <paramref name="radius"/> from <paramref name="origin"/> along
    /// <paramref name="direction"/> for up to <paramref name="maxDistance"/> against the live solid
    /// colliders placed now (trigger volumes and bodies are not in the way), leaving out those on
    /// <paramref name="ignore"/> and below it. A ball that starts in a solid touches it at distance 0.
    /// </summary>
    public bool SphereCast(Vector3 origin, Vector3 direction, float radius, float maxDistance, out CastHit hit, SceneObject? ignore = null) =>
        caster.Cast(shapes, origin, direction, radius, maxDistance, ignore, out hit);

    private Collider? FirstAt(Vector3 point, float radius, bool triggers)
    {
        for (int i = 0; i < shapes.Count; i++)
        {
            var c = shapes[i];
            if (c.IsTrigger != triggers || !c.IsLive)
                continue;
            var shape = c.Place();
            if (ShapeDistance.Separation(point, point, radius, shape, out _) <= 0f)
                return c;
        }

        return null;
    }

    private void PlaceColliders()
    {
        solids.Begin();
        volumes.Begin();
        for (int i = 0; i < shapes.Count; i++)
        {
            var c = shapes[i];
            if (c.IsLive)
                (c.IsTrigger ? volumes : solids).Add(c, c.Place());
        }

        solids.Build();
        volumes.Build();
    }

    private void MoveBodies(float seconds)
    {
        met.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsLive)
                mover.Move(body, seconds, solids, met);
            else
                body.Halt(); // a paused body does not save up moves
        }
    }

    private void ReportContacts()
    {
        touching.BeginStep();
        for (int i = 0; i < met.Count; i++)
        {
            var pair = met[i];
            pair.IsNew = touching.Mark(pair.Body, pair.Other);
            met[i] = pair;
        }

        gone.Clear();
        touching.TakeUnseen(gone); // contacts end without a report

        for (int i = 0; i < met.Count; i++)
        {
            var pair = met[i];
            if (!pair.IsNew)
                continue;
            if (!Counts(pair))
            {
                touching.Forget(pair); // switched off by an earlier report: it begins when it counts again
                continue;
            }

            SendBoth(pair, PhysicsEvent.ContactBegan);
        }
    }

    private void ReportVolumes()
    {
        inside.BeginStep();
        met.Clear();
        if (volumes.Count > 0)
            FindBodiesInVolumes();

        gone.Clear();
        inside.TakeUnseen(gone);
        for (int i = 0; i < gone.Count; i++)
            if (Counts(gone[i]))
                SendBoth(gone[i], PhysicsEvent.VolumeLeft);

        for (int i = 0; i < met.Count; i++)
        {
            var pair = met[i];
            if (!Counts(pair))
            {
                if (pair.IsNew)
                    inside.Forget(pair);
                continue;
            }

            if (pair.IsNew)
            {
                SendBoth(pair, PhysicsEvent.VolumeEntered);
                if (!Counts(pair))
                    continue;
            }

            SendBoth(pair, PhysicsEvent.VolumeStay);
        }
    }

    private void FindBodiesInVolumes()
    {
        for (int b = 0; b < bodies.Count; b++)
        {
            var body = bodies[b];
            if (!body.IsLive)
                continue;
            var obj = body.Object;
            var shape = body.Place();
            nearby.Clear();
            volumes.Query(shape.Min, shape.Max, nearby);
            for (int i = 0; i < nearby.Count; i++)
            {
                int index = nearby[i];
                var volume = volumes.ColliderAt(index);
                var owner = volume.Object;
                if (owner == obj || owner.IsDescendantOf(obj))
                    continue;
                if (ShapeDistance.Separation(shape.A, shape.B, shape.Radius, volumes.ShapeAt(index), out _) >= 0f)
                    continue;
                met.Add(new ColliderPair(body, volume) { IsNew = inside.Mark(body, volume) });
            }
        }
    }

    private static bool Counts(in ColliderPair pair) => pair.Body.IsLive && pair.Other.IsLive;

    private void SendBoth(in ColliderPair pair, PhysicsEvent what)
    {
        Send(pair.Other.Object, pair.Body, what);
        Send(pair.Body.Object, pair.Other, what);
    }

    private void Send(SceneObject target, Collider other, PhysicsEvent what)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsLive)
                continue;
            try
            {
                Deliver(c, other, what);
            }
            catch (Exception e)
            {
                engine.ReportFailure(c, Describe(what), e);
            }
        }
    }

    private static void Deliver(BehaviourComponent c, Collider other, PhysicsEvent what)
    {
        switch (what)
        {
            case PhysicsEvent.VolumeEntered:
                c.NotifyVolumeEntered(other);
                break;
            case PhysicsEvent.VolumeStay:
                c.NotifyVolumeStay(other);
                break;
            case PhysicsEvent.VolumeLeft:
                c.NotifyVolumeLeft(other);
                break;
            default:
                c.NotifyContactBegan(other);
                break;
        }
    }

    private static string Describe(PhysicsEvent what) => what switch
    {
        PhysicsEvent.VolumeEntered => "volume entered",
        PhysicsEvent.VolumeStay => "volume stay",
        PhysicsEvent.VolumeLeft => "volume left",
        _ => "contact began",
    };
}
