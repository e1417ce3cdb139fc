namespace Duskwarden.Engine;

/// <summary>Opens a web page in the device's browser.</summary>
public interface IWebPages
{
    /// <summary>Opens <paramref name="address"/>; false (logged) when it is not an https address or the browser could not start.</summary>
    bool Open(string address);
}
