using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>How many bounces each projectile gets, by kind and by the ninja's ability, counted at the surfaces it meets.</summary>
public class BounceBudgetTests : PlayFixture
{
    /// <summary>Counts the contacts a block receives from one object.</summary>
    sealed class ContactCounter : Behaviour
    {
        public GameObject watched;
        public static int total;

        protected override void OnCollisionEnter2D(Collision2D collision)
        {
            if (collision.gameObject == watched) total++;
        }
    }

    /// <summary>The ninja between a ground and a ceiling 4 units apart, inside the usual room.</summary>
    static LevelFile Shaft(string pickup) => LevelFile.Room()
        .Put("ground", 0f, 0f, 4f, 1f)
        .Put("wall", 0f, 5f, 4f, 1f)
        .Spawn(0f, 2.5f)
        .Pickups(pickup);

    public static TheoryData<string, string, int> Budgets => new()
    {
        // pickup, ninja in use, contacts up to and including the one that ends it
        { "S", "basic", 6 },
        { "S", "powerful", 16 },
        { "S", "golden", 6 },
        { "U", "basic", 6 },
        { "U", "powerful", 6 },
        { "D", "basic", 4 },
        { "D", "powerful", 4 },
    };

    [Theory]
    [MemberData(nameof(Budgets))]
    public void Projectile_ends_at_the_contact_that_spends_its_last_bounce(string pickup, string ninja, int budget)
    {
        if (ninja == "powerful") GameConstant.setStatusPowerful(1);
        if (ninja == "golden") GameConstant.setStatusGolden(1);
        var gc = Play(5, Shaft(pickup));
        Session.Throw(-90f);
        var thrown = Assert.Single(gc.weaponThrowed);
        var map = gc.parentGameObject.transform;
        ContactCounter.total = 0;
        for (int i = 0; i < map.childCount; i++)
            map.GetChild(i).gameObject.AddComponent<ContactCounter>().watched = thrown;

        var dynamite = thrown.GetComponent<PlayerDynamite>();
        var body = thrown.GetComponent<Rigidbody2D>();
        for (int frame = 0; ; frame++)
        {
            Assert.True(frame < 60 * 20, $"still flying after {ContactCounter.total} contacts");
            Run(1);
            bool ended = dynamite != null ? dynamite.exploded : !thrown.IsAlive();
            if (ended) break;
            Assert.True(ContactCounter.total < budget, $"{ContactCounter.total} contacts and still flying");
        }
        Assert.Equal(budget, ContactCounter.total);
        // A dynamite stays where it blew up.
        if (dynamite != null) Assert.True(body.isKinematic);
    }
}
