/*
 * Writes a faulty level file, opens it and follows the failure through to the player. The same
 * fault must appear in the controller's load error, in the log and on the banner. The test then
 * tries to start and throw, and finally checks that no progress key was written.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>A level that cannot be built is shown as a message and logged; nothing is played or saved.</summary>
public class BadLevelTests : PlayFixture
{
    /// <summary>
    /// The expected messages spell out Maps/7.json, so this number and those strings must change
    /// together.
    /// </summary>
    const int Level = 7;

    /// <summary>
    /// Each fault is a fragment of the message, not the whole of it. The cases made from
    /// StraightShot add one bad record to a complete level, so that record alone is what has to be
    /// refused.
    /// </summary>
    public static TheoryData<string, string, string> BadLevels => new()
    {
        // case, file text (null: no file), what the message names
        { "not JSON", "{ levelObjects: [", "is not valid JSON" },
        { "unknown template", """{"version":1,"levelObjects":[{"prefab":"dragon","position":[0,0]}]}""", "record 0 names an unknown template \"dragon\"" },
        { "no version", """{"levelObjects":[]}""", "has no \"version\" number" },
        { "a thrown projectile", LevelFile.StraightShot().Put("playerShuriken", 0f, 0f).ToJson(), "names \"playerShuriken\", which is not a level object" },
        { "a blast", LevelFile.StraightShot().Put("bombBoxExplosion", 0f, 0f).ToJson(), "names \"bombBoxExplosion\", which is not a level object" },
        { "a weapon kind the game has not", LevelFile.StraightShot().Put("LE_Laser", -14f, -7.5f).ToJson(), "names an unknown template \"LE_Laser\"" },
        { "two crates far out of the world", LevelFile.StraightShot().Put("woodenBox", 40000f, 0f).Put("woodenBox", 40000f, 0f).ToJson(), "is outside the world" },
        { "missing file", null, "the level file is missing" },
        { "a link out of the content folder", "link", "leads out of the content folder" },
        { "a loop of links", "loop", "is a loop of links" },
        { "no spawn marker", LevelFile.Room().Hostage(10f, -7f).Pickups("SS").ToJson(), "no spawn marker" },
    };

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void Broken_level_shows_the_message_and_saves_nothing(string @case, string text, string fault)
    {
        // "link" and "loop" are keywords, not file text: the first links to a path in the temp
        // folder, the second links 7.json to its own name. A null text writes nothing, which gives
        // the missing file case.
        if (text == "link") LinkLevel(Level, Path.Combine(Path.GetTempPath(), "a level somewhere else.json"));
        else if (text == "loop") LinkLevel(Level, Level + ".json");
        else if (text != null) WriteLevelText(Level, text);
        var errors = new List<string>();
        // Keeps warnings and anything more severe, so a fault logged only at a lower level fails
        // the test.
        void Listen(Log.Level level, string line) { if (level >= Log.Level.Warning) errors.Add(line); }
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // go on collecting lines from later tests.
        Log.Written += Listen;
        try
        {
            var gc = OpenWritten(Level);
            Assert.NotNull(gc.levelLoadError);
            Assert.Contains("Maps/7.json", gc.levelLoadError);
            Assert.Contains(fault, gc.levelLoadError);
            // One log line must hold both the file and the fault; two separate lines would not do.
            Assert.Contains(errors, e => e.Contains("Maps/7.json") && e.Contains(fault));

            // The banner shows the message.
            var banner = GameObject.Find("LevelError");
            Assert.NotNull(banner);
            var labels = banner.GetComponentsInChildren<UILabel>();
            Assert.Contains(labels, l => l.text.Contains(gc.levelLoadError));
            Assert.Contains(labels, l => l.text == Localizations.Get("Back"));

            // The start button does nothing and the finger throws nothing, frame after frame.
            gc.startGame();
            Assert.False(gc.isStarted, @case);
            var middle = new Vector2(640f, 360f);
            Finger.Press(middle).Hold(middle, 3).Release(middle);
            // Runs 300 frames so that a delayed start or a throw that comes late would still show
            // up.
            Run(5 * 60);
            // The list may never have been created, since the level was not built; null counts as
            // nothing thrown.
            Assert.True(gc.weaponThrowed == null || gc.weaponThrowed.Count == 0);
            Assert.Single(GameObject.FindGameObjectsWithTag("GameController"));
        }
        finally { Log.Written -= Listen; }

        // The keys must be absent, not merely zero: even a default value written for a broken
        // level would fail here.
        Assert.False(Prefs.HasKey(GameConstant.GOLD));
        Assert.False(Prefs.HasKey(GameConstant.LEVEL_STATUS + Level));
        // The next level's status is checked too, so that a broken level 7 does not unlock level
        // 8.
        Assert.False(Prefs.HasKey(GameConstant.LEVEL_STATUS + (Level + 1)));
        Assert.False(Prefs.HasKey(GameConstant.LEVEL_HIGHSCORE + Level));
    }
}
