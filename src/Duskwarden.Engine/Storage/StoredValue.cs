/*
 * Each Of overload sets the kind and fills only the matching field, leaving the others 0 or null,
 * so check Type before reading.
 */
namespace Duskwarden.Engine;

/// <summary>One typed value of the store.</summary>
public readonly record struct StoredValue(StoredValue.Kind Type, long IntValue, double FloatValue, string? StringValue)
{
    public enum Kind { Int = 0, Float = 1, String = 2 }

    public static StoredValue Of(int v) => new(Kind.Int, v, 0, null);
    public static StoredValue Of(float v) => new(Kind.Float, 0, v, null);
    public static StoredValue Of(string v) => new(Kind.String, 0, 0, v);
}
