/*
 * Tests that the world placement a scene object reports stays right after any mix of changes to it
 * or its ancestors. Random steps from a fixed seed alter a small tree, and after each step Same
 * compares every object with FromScratch, which recomputes the placement from local values alone.
 * A failing seed therefore repeats exactly.
 */
using System.Numerics;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Tests.Scenes;

public sealed class WorldPlacementTests
{
    // The world placement worked out from scratch up the parent chain, as every read once did.
    private static (Vector3 Position, Quaternion Rotation, Vector3 Scale, Matrix4x4 Matrix) FromScratch(SceneObject o)
    {
        // With System.Numerics row vectors the leftmost matrix applies first: scale, then turn,
        // then move.
        var local = Matrix4x4.CreateScale(o.LocalScale) * Matrix4x4.CreateFromQuaternion(o.LocalRotation) * Matrix4x4.CreateTranslation(o.LocalPosition);
        if (o.Parent is null)
            return (o.LocalPosition, o.LocalRotation, o.LocalScale, local);
        var p = FromScratch(o.Parent);
        // The local offset is scaled and turned by the parent before its position is added. The
        // matrix product puts the local part first, and the rotation product puts the parent
        // first, as each type's multiplication order demands.
        return (p.Position + Vector3.Transform(o.LocalPosition * p.Scale, p.Rotation), Quaternion.Normalize(p.Rotation * o.LocalRotation), p.Scale * o.LocalScale, local * p.Matrix);
    }

    private static void Same(SceneObject o)
    {
        var want = FromScratch(o);
        Assert.True(Vector3.Distance(want.Position, o.WorldPosition) < 1e-3f, $"{o.Name}: expected {want.Position}, found {o.WorldPosition}");
        // The absolute value accepts q and -q, which are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(want.Rotation, o.WorldRotation)) > 0.9999f, $"{o.Name}: rotation {o.WorldRotation}, expected {want.Rotation}");
        Assert.True(Vector3.Distance(want.Scale, o.WorldScale) < 1e-4f, $"{o.Name}: scale");
        Assert.True(Vector3.Distance(want.Matrix.Translation, o.WorldMatrix.Translation) < 1e-3f, $"{o.Name}: matrix");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Kept_placements_match_working_them_out_afresh_through_any_moves(int seed)
    {
        // A tree of three levels; every read in between fills the kept values, so a missed mark shows.
        var scene = new Scene("s");
        var all = new List<SceneObject>();
        for (int r = 0; r < 2; r++)
        {
            var root = scene.Add(new SceneObject($"R{r}"));
            all.Add(root);
            for (int c = 0; c < 2; c++)
            {
                var child = scene.Add(new SceneObject($"C{r}{c}") { LocalPosition = new Vector3(c, 1, 0) }, root);
                all.Add(child);
                all.Add(scene.Add(new SceneObject($"G{r}{c}") { LocalPosition = new Vector3(0, 0, 1) }, child));
            }
        }

        var random = new Random(seed);
        // Each component lies between -2 and 2, so the multiplied calls below give angles up to 80
        // or 40 degrees either way.
        Vector3 Any() => new((float)(random.NextDouble() * 4) - 2, (float)(random.NextDouble() * 4) - 2, (float)(random.NextDouble() * 4) - 2);
        for (int step = 0; step < 300; step++)
        {
            var o = all[random.Next(all.Count)];
            switch (random.Next(8))
            {
                case 0: o.LocalPosition = Any(); break;
                case 1: o.LocalRotation = Rotations.FromEuler(Any() * 40); break;
                // The factor is between 0.5 and 1.5, so it is never zero, and it is equal on all
                // axes, so turned children are not sheared and separate position, rotation and
                // scale still describe the matrix.
                case 2: o.LocalScale = new Vector3(0.5f + (float)random.NextDouble()); break;
                case 3: o.WorldPosition = Any(); break;
                case 4: o.TurnBy(Any() * 20); break;
                case 5: o.MoveBy(Any()); break;
                case 6: o.Face(all[random.Next(all.Count)]); break;
                default:
                    var to = all[random.Next(all.Count)];
                    // Hanging an object below itself or its own descendant would make a loop, and
                    // FromScratch would never reach a root.
                    if (to != o && !to.IsDescendantOf(o))
                        o.Reparent(to);
                    break;
            }

            // Changing one object moves its whole subtree, so all ten are checked and not only the
            // one just changed.
            foreach (var each in all)
                Same(each);
        }
    }
}
