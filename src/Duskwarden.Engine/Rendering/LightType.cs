/*
 * Lists the kinds a Light can take; Directional is its default.
 */
namespace Duskwarden.Engine;

public enum LightType { Directional, Point, Spot }
