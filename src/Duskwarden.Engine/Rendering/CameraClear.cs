namespace Duskwarden.Engine;

/// <summary>What a camera shows behind the scene.</summary>
public enum CameraClear { Skybox, SolidColor }
