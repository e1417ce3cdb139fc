/*
 * Puts the prompt together and leaves its behaviour to ScialWindow, whose methods both buttons
 * call; the town controller receives the finished component.
 */
using System.Numerics;

namespace Duskwarden;

/// <summary>The review prompt, hidden: its text, the button to the store page and the close button.</summary>
public static class ReviewPromptBuilder
{
    public static void Build(HomeSceneParts scene) => scene.Home.scialWindow = Build(scene.Popups);

    public static ScialWindow Build(Transform canvas)
    {
        var window = WindowParts.Window(canvas, "ScialWindow", new Vector2(0, 40), new Vector2(620, 620));
        var prompt = window.GameObject.AddComponent<ScialWindow>();
        // The text starts empty, so it has to be set through this field. Its box reaches down to
        // -50, clear of the review button's top edge at -98.
        prompt.label = Ui.Label(window.Transform, "Label", "", new Vector2(0, 110), new Vector2(560, 320), 32, Color.White);
        var review = WindowParts.Button(window.Transform, "ReviewButton", "レビューを書く / Review", new Vector2(0, -140), new Vector2(420, 84), 30);
        review.OnClick.AddListener(prompt, nameof(ScialWindow.ReviewWebJump));
        var close = WindowParts.Button(window.Transform, "CloseButton", "閉じる / Close", new Vector2(0, -250), new Vector2(320, 76), 28);
        close.OnClick.AddListener(prompt, nameof(ScialWindow.CloseReviewButton));
        return prompt;
    }
}
