namespace Duskwarden;

/// <summary>The list of the six difficulties, one plate each.</summary>
public sealed class ChangeDifficutlWindow : Behaviour
{
    public ChangeDifficutlPlate?[] difficultPlate = new ChangeDifficutlPlate?[6];
    public SettingManerger setting = null!;

    /// <summary>Shows the list with every plate drawn for its difficulty.</summary>
    public void OpenWindow()
    {
        GameObject.SetActive(true);
        for (int i = 0; i < difficultPlate.Length; i++)
        {
            if (difficultPlate[i] is not ChangeDifficutlPlate plate) continue;
            plate.difficultNum = i;
            plate.changeDifficutlWindow = this;
            plate.ShowPlate();
        }
    }
}
