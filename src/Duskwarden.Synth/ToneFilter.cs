namespace Duskwarden.Synth;

/// <summary>The filter a tone passes through (a two-pole state-variable filter).</summary>
public enum ToneFilter { None, LowPass, BandPass, HighPass }
