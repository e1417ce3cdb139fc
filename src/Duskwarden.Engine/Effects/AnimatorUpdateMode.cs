namespace Duskwarden.Engine;

/// <summary>Which clock drives an animator.</summary>
public enum AnimatorUpdateMode { GameTime, UnscaledTime }
