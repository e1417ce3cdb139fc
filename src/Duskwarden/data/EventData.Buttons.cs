namespace Duskwarden;

public static partial class EventData
{
    /// <summary>
    /// The fifteen choice menus, one row per menu type: columns 0, 2, 4, 6 are the button labels ("-1" hides
    /// the button), columns 1, 3, 5, 7 the action of the label before them as decimal text, column 8 the
    /// caption marker ("-1" = no NPC caption; any other text only switches the caption on).
    /// </summary>
    public static readonly TextGrid ButtonDatas = TextGrid.Parse(DataResource.ReadText("event_buttons.txt"));
}
