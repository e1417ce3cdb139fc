/*
 * Names the screen edges a video service's banner can take.
 */
namespace Duskwarden.Engine;

public enum BannerPosition { TopCenter, BottomCenter }
