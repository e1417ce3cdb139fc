namespace Duskwarden.Engine;

/// <summary>The layout a phone would show for the on-screen keyboard (kept for the callers; the stand-in accepts any text).</summary>
public enum KeyboardType { Default, AsciiCapable, NamePhonePad }
