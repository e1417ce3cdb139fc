/*
 * Filters a signal sample by sample: Tune sets the coefficients, and must run before Process,
 * which carries two states between calls.
 */
namespace Duskwarden.Synth;

/// <summary>A two-pole state-variable filter (trapezoidal form): stable while its cutoff moves every sample.</summary>
internal struct StateVariableFilter
{
    private float ic1, ic2;
    private float a1, a2, a3, k;

    public void Tune(float cutoffHz, float q)
    {
        // Kept below half the sample rate, where the tangent would blow up.
        float hz = Math.Clamp(cutoffHz, 10f, 0.49f * Synthesiser.SampleRate);
        float g = MathF.Tan(MathF.PI * hz / Synthesiser.SampleRate);
        // Q under 0.1 counts as 0.1, so k never exceeds 10.
        k = 1f / Math.Max(0.1f, q);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Process(float x, ToneFilter kind)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        // Needs v1 and v2 computed from the old states first.
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return kind switch
        {
            ToneFilter.LowPass => v2,
            ToneFilter.BandPass => k * v1, // unity gain at the centre
            ToneFilter.HighPass => x - k * v1 - v2,
            _ => x,
        };
    }
}
