namespace Duskwarden.Engine;

/// <summary>Where an on-screen keyboard stands.</summary>
public enum KeyboardStatus { Visible, Done, Canceled }
