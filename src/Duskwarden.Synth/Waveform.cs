namespace Duskwarden.Synth;

/// <summary>The source of one synthesised tone. Square, saw and triangle are band-limited; noise is white noise shaped by the tone's filter.</summary>
public enum Waveform { Sine, Square, Triangle, Saw, Noise }
