/*
 * Runs scripted throws, taps and adds against the weapon row and compares it with a written row
 * after each step. A case's actions are split at commas and its rows at spaces; the loop performs
 * one action, waits out the shoot delay and hands the matching row to CheckRow. Stock links each
 * weapon letter to its counter and its add method, and Kind turns newly thrown objects back into a
 * letter. The last test checks instead that a used button is destroyed.
 */
using Ricochet.Engine.Core;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>
/// The weapon row through start-up, throws, adds from the stock and taps. Rows are written as
/// codes (S single, T triple, U super shuriken, D dynamite, + add-more); after every step the
/// add-more button, if any, is the only one and the last.
/// </summary>
public class WeaponRowTests : PlayFixture
{
    public static TheoryData<string, string, string, string, string> Cases => new()
    {
        // case, pickups, actions, row at start then after each action, kinds thrown
        { "four pickups get the add-more button", "SSSD", "", "SSSD+", "" },
        { "five pickups start without it", "SSSSD", "", "SSSSD", "" },
        { "six pickups start without it", "DSSSSS", "", "DSSSSS", "" },
        { "an add goes to the front; the fifth weapon sends the button away", "DSSS", "add U", "DSSS+ UDSSS", "" },
        { "an add below five keeps the button last", "DS", "add T", "DS+ TDS+", "" },
        { "an added weapon is thrown before the level's own", "DS", "add U,throw", "DS+ UDS+ DS+", "U" },
        { "a throw from a full row brings the button back", "DSSSS", "throw", "DSSSS SSSS+", "D" },
        { "six: a throw brings the button, one add fills the row, no second add until the next throw", "DSSSSS", "throw,add U,add T,throw", "DSSSSS SSSSS+ USSSSS USSSSS SSSSS+", "DU" },
        { "tapping a weapon throws the front one, not the one tapped", "DUT", "tap 2,tap 1", "DUT+ UT+ T+", "DU" },
        { "with only the add-more button left a release throws nothing", "S", "throw,throw", "S+ + +", "S" },
    };

    /// <summary>
    /// The counter is kept as a function, not a number, so the stock can be read both before and
    /// after an add.
    /// </summary>
    static readonly Dictionary<char, (Func<int> count, Action<GameController> add)> Stock = new()
    {
        ['S'] = (GameConstant.getDartCount, gc => gc.addDart()),
        ['T'] = (GameConstant.getTrippleDartCount, gc => gc.addTrippleDart()),
        ['U'] = (GameConstant.getSuperDartCount, gc => gc.addSupperDart()),
        ['D'] = (GameConstant.getBombCount, gc => gc.addBomb()),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Row_keeps_its_order_and_its_single_add_more_button_last(string @case, string pickups, string actions, string rows, string thrown)
    {
        // Five of each kind, so an add that is refused is refused because of the row and not for
        // lack of stock.
        GameConstant.addDartCount(5);
        GameConstant.addTrippleDartCount(5);
        GameConstant.addSuperDartCount(5);
        GameConstant.addBombCount(5);
        var gc = Play(5, LevelFile.StraightShot(pickups));
        Run(10);

        var expected = rows.Split(' ');
        var steps = actions.Split(',', StringSplitOptions.RemoveEmptyEntries);
        // There is one more row than there are actions, for the start: "throw,throw" goes with the
        // three rows "S+ + +". A miscounted case fails here instead of running past the array.
        Assert.Equal(steps.Length + 1, expected.Length);
        CheckRow(gc, expected[0], @case);
        Assert.Equal(expected[0].Count(c => c != '+'), gc.totalWeapon);

        string kindsThrown = "";
        for (int i = 0; i < steps.Length; i++)
        {
            var words = steps[i].Split(' ');
            int before = gc.weaponThrowed.Count;
            switch (words[0])
            {
                case "throw":
                    Session.Throw(90f);
                    break;
                case "tap":
                    // The number is a zero-based place in the row, so "tap 2" on DUT+ touches the
                    // T while the D in front is expected to fly.
                    TapOn(RowButtons()[int.Parse(words[1])]);
                    break;
                case "add":
                    var (count, add) = Stock[words[1][0]];
                    int stockBefore = count();
                    // A full row has no button to open the shop with, so the add is then called
                    // directly to show that the controller itself refuses it.
                    if (gc.hasAddMoreButton())
                    {
                        TapOn(RowButtons().Last());
                        Assert.True(gc.isOpenShop, "the add-more button opens the shop");
                    }
                    add(gc);
                    Assert.False(gc.isOpenShop);
                    // Comes from the expected rows: SSSSS+ to USSSSS gives 6 - 5 = 1 taken from
                    // stock, while USSSSS to USSSSS gives 0, so a refused add must cost nothing.
                    int added = Weapons(expected[i + 1]) - Weapons(expected[i]);
                    Assert.Equal(stockBefore - added, count());
                    break;
            }
            // Skipping the earlier throws leaves only this step's objects. An add, or a release
            // with an empty row, contributes an empty string.
            kindsThrown += Kind(gc.weaponThrowed.Skip(before).ToList());
            WaitOutShootDelay();
            CheckRow(gc, expected[i + 1], $"{@case}, after \"{steps[i]}\"");
        }
        Assert.Equal(thrown, kindsThrown);
    }

    static int Weapons(string row) => row.Count(c => c != '+');

    /// <summary>
    /// Compares the visible row with the expected one, then the controller's own answers with that
    /// row, so a button that shows but is not counted, or the reverse, also fails.
    /// </summary>
    void CheckRow(GameController gc, string expected, string when)
    {
        string row = Row();
        Assert.True(expected == row, $"{when}: row {row}, expected {expected}");
        int addMore = row.Count(c => c == '+');
        Assert.True(addMore == 0 || (addMore == 1 && row[^1] == '+'), $"{when}: add-more misplaced in {row}");
        Assert.Equal(addMore == 1, gc.hasAddMoreButton());
        Assert.Equal(Weapons(row), gc.countCurrentWeapon());
    }

    /// <summary>
    /// Tells the weapon by what one step created: three objects are a triple, and a single one is
    /// identified by its component, with S for anything that is neither dynamite nor super
    /// shuriken. Another count gives "?", which matches no expected string.
    /// </summary>
    static string Kind(List<GameObject> thrownNow) => thrownNow.Count switch
    {
        0 => "",
        3 => "T",
        1 when thrownNow[0].GetComponent<PlayerDynamite>() != null => "D",
        1 when thrownNow[0].GetComponent<PlayerSuperShuriken>() != null => "U",
        1 => "S",
        _ => "?",
    };
    [Fact]
    public void A_thrown_weapons_button_leaves_the_scene_not_only_the_row()
    {
        var gc = Play(5, LevelFile.StraightShot("SS"));
        Run(10);
        // The reference is taken before the throw, because afterwards the row no longer leads to
        // this button.
        var first = RowButtons()[0];
        Session.Throw(90f);
        Run(2);

        Assert.False(first.IsAlive());
        Assert.DoesNotContain(first, Runtime.Current.AllObjects);
    }
}
