namespace Showcase.Platform.Figures;

/// <summary>
/// A look's figure beyond its skeleton, shaping only the sculpted body (bones and clips are
/// untouched): <see cref="Bust"/> from 0 (flat) to 1 (full), factors of an average figure for
/// the width of the <see cref="Waist"/>, the <see cref="Hips"/> and the <see cref="Shoulders"/>
/// (with the chest under them), and <see cref="Muscle"/> from 0 (soft) to 1 (trained): rounder
/// deltoids, calves and forearms, and on a flat chest a man's pectorals, trapezius and a hint of
/// abdominals where the belly is bare.
/// </summary>
public readonly record struct BodyShape(float Bust, float Waist, float Hips, float Shoulders, float Muscle = 0f)
{
    public static readonly BodyShape Neutral = new(0f, 1f, 1f, 1f);
}
