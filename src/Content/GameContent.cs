using Ricochet.Content.Scenes;
using Ricochet.Content.Scenes.GamePlay;
using Ricochet.Content.Templates;

namespace Ricochet.Content;

/// <summary>Registers everything the game is made of: templates and scenes. Safe to call more than once.</summary>
public static class GameContent
{
    static bool loaded;

    public static void Load()
    {
        if (loaded) return;
        loaded = true;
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
        Editor.LevelEditorScene.Register();
        Editor.MyLevelsScene.Register();
    }
}
