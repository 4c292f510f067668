using System.Numerics;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Play;

/// <summary>A thrown object ends once it has lain still for half a second, or at the latest when its flight time is up.</summary>
public class FlightLimitTests
{
    const float Frame = 1f / 60f;

    public static TheoryData<string, string, float> Flights => new()
    {
        // what happens, speed:seconds in turn, second it ends (limit 3 s)
        { "lies still from the start", "0:5", 0.5f },
        { "creeps slower than still speed", "0.15:5", 0.5f },
        { "flies on", "6:5", 3f },
        { "moves a little faster than still speed", "0.25:5", 3f },
        { "comes to rest after a flight", "8:1,0:5", 1.5f },
        { "a nudge while lying still starts the count again", "0:0.4,3:0.1,0:5", 1f },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void Ends_when_it_lies_still_long_enough_or_flies_too_long(string what, string speeds, float endsAt)
    {
        var limit = new FlightLimit(3f);
        float t = 0f;
        foreach (var part in speeds.Split(','))
        {
            var pair = part.Split(':');
            float speed = float.Parse(pair[0], System.Globalization.CultureInfo.InvariantCulture);
            float seconds = float.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture);
            for (float spent = 0f; spent < seconds - Frame / 2f; spent += Frame)
            {
                t += Frame;
                if (limit.Over(new Vector2(speed * 0.6f, -speed * 0.8f), Frame))
                {
                    Assert.True(MathF.Abs(t - endsAt) < 1.5f * Frame, $"{what}: ended at {t:0.000} s, not {endsAt} s");
                    return;
                }
            }
        }
        Assert.Fail($"{what}: never ended");
    }
}
