namespace Duskwarden.Engine;

/// <summary>A light's shadow quality.</summary>
public enum LightShadows { None, Hard, Soft }
