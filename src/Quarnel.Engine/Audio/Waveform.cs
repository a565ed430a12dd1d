/*
 * Voice.Note branches on this: Noise is filtered random, the others follow phase.
 */
namespace Quarnel.Engine.Audio;

internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
