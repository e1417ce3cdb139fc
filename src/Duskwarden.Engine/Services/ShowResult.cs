namespace Duskwarden.Engine;

/// <summary>How a video ad ended, as the video service reports it.</summary>
public enum ShowResult { Failed = 0, Skipped = 1, Finished = 2 }
