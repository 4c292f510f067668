/*
 * Makes the floating labels for points and gold, and hands them to the game controller. Register
 * builds one template per score amount plus one for gold, and Assign then copies them into the
 * controller's fields, so Register has to run first.
 */
using Ricochet.Content.Art;
using Ricochet.Content.Art.Effects;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;
using Ricochet.Game.Play;

namespace Ricochet.Content.Templates;

/// <summary>The points and gold that rise from where they were earned.</summary>
public static class PopupTemplates
{
    /// <summary>
    /// Must contain each amount that Assign looks up; a missing one makes the dictionary lookup
    /// throw KeyNotFoundException.
    /// </summary>
    static readonly int[] Amounts = { 1000, 1200, 2000, 2400, 3000, 3600 };
    static readonly Dictionary<int, Template> byAmount = new();
    static Template gold;

    public static void Register()
    {
        foreach (int amount in Amounts)
        {
            // Captured by the factory below, so each template keeps its own amount, such as
            // "+1200" for score1200.
            int a = amount;
            byAmount[a] = TemplateLibrary.Register("score" + a, () => Popup("score" + a, "+" + a, Palette.Cream));
        }
        gold = TemplateLibrary.Register("goldUI", () => Popup("goldUI", "+60", Palette.Gold));
    }

    public static void Assign(GameController gc)
    {
        gc.score1000Prefab = byAmount[1000];
        gc.score1200Prefab = byAmount[1200];
        gc.score2000Prefab = byAmount[2000];
        gc.score2400Prefab = byAmount[2400];
        gc.score3000Prefab = byAmount[3000];
        gc.score3600Prefab = byAmount[3600];
        gc.goldUIPrefab = gold;
    }

    static GameObject Popup(string name, string text, Color color)
    {
        var go = new GameObject(name);
        var label = go.AddComponent<TextRenderer>();
        label.text = text;
        label.size = 0.7f;
        label.color = color;
        label.outlineColor = Palette.Ink;
        label.sortingOrder = 60;
        // Only the manner of the rise is set here, not its start or end. ScoreText receives the
        // tween below.
        var rise = go.AddComponent<TweenPosition>();
        rise.worldSpace = true;
        rise.duration = 1f;
        rise.ignoreTimeScale = false;
        go.AddComponent<ScoreText>().tweenPosition = rise;
        go.AddComponent<PopupMotion>();
        return go;
    }
}
