namespace Duskwarden;

/// <summary>The camera stops of the Home scene, indexes of <c>HomeControoler.cameraPos</c>.</summary>
public static class HomeCameraStop
{
    public const int HOME = 0;
    public const int STATUS = 1;
    public const int MERCHANT = 2;
    public const int KNIGHT = 3;
    public const int BLACKSMITH = 4;
    public const int WORLD_MAP = 5;
    public const int INFORMANT = 6;
    public const int Count = 7;
}
