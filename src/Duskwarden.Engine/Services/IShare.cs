namespace Duskwarden.Engine;

/// <summary>The share intents of the native-services bridge. Neither reports whether the player posted.</summary>
public interface IShare
{
    /// <summary>Offers <paramref name="text"/> to apps whose package name contains <paramref name="appFilter"/>, under a chooser caption.</summary>
    void ShareText(string chooserCaption, string text, string appFilter);

    /// <summary>Offers an image file with a text.</summary>
    void ShareImage(string imagePath, string text);
}
