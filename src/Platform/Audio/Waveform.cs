/*
 * Selects the curve that Synth.Wave computes from a note's phase; Sine is its fallback case.
 */
namespace Showcase.Platform.Audio;

internal enum Waveform
{
    Sine,
    Square,
    Triangle,
}
