namespace Duskwarden.Engine;

/// <summary>What a tween does at its end: stop, start over, or turn back (endlessly for the last two).</summary>
public enum TweenLoop { None, Restart, PingPong }
