using Ricochet.Content.Scenes;
using Ricochet.Content.Scenes.GamePlay;
using Ricochet.Content.Templates;
using Ricochet.Engine.Core;
using Ricochet.Game.Menus;

namespace Ricochet.Content;

/// <summary>Registers everything the game is made of: templates and scenes. Safe to call more than once, from any thread.</summary>
public static class GameContent
{
    static readonly object gate = new();
    static bool loaded;
    static readonly RuntimeLocal<bool> watching = new();
    public static void Load()
    {
        lock (gate)
        {
            if (!loaded) Register();
            loaded = true;
        }
        if (watching.Value) return;
        watching.Value = true;
        // every scene tells of a save that failed, not only the one where it failed first
        SceneManager.sceneLoaded += _ => SaveNotice.Place();
    }

    static void Register()
    {
        TerrainTemplates.Register();
        MarkerTemplates.Register();
        EffectTemplates.Register();
        PopupTemplates.Register();
        ProjectileTemplates.Register();
        HazardTemplates.Register();
        CharacterTemplates.Register();
        EnemyTemplates.Register();
        AudioManagerTemplate.Register();
        GamePlayScene.Register();
        MainMenuScene.Register();
        SplashScene.Register();
        StageSelectScene.Register();
        LevelSelectScene.Register();
    }
}
