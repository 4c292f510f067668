/*
 * Checks that an exception thrown in a behaviour's own callback stays with that behaviour. The
 * theory builds one small scene per callback kind: Faulty throws from the one named by failIn,
 * while a counter, a falling crate, a tween and a delayed destroy run beside it for 60 frames.
 * Those must end as if nothing had thrown, and the log must hold a single entry that names the
 * type, the object, the callback and the exception's message.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Physics;
using Ricochet.Engine.UI;
using Ricochet.Tests.Shared;

namespace Ricochet.Engine.Tests.Core;

/// <summary>A behaviour whose own code throws is switched off with one error naming it; the frame goes on without it.</summary>
public class FaultyBehaviourTests
{
    sealed class Faulty : Behaviour
    {
        public string failIn;
        public int calls;
        /// <summary>
        /// Counts before it throws, so calls is the number of times the chosen callback was
        /// entered, and 1 after 60 frames means it was not entered again.
        /// </summary>
        void Fail(string call) { if (call == failIn) { calls++; throw new InvalidOperationException("broken " + call); } }
        protected override void Start()
        {
            // The timer and the coroutine have to be set going here; both throw later, after Start
            // has returned normally.
            if (failIn == "Invoke") InvokeRepeating(nameof(Tick), 0.1f, 0.1f);
            if (failIn == "a coroutine") StartCoroutine(Routine());
            Fail("Start");
        }
        void Tick() => Fail("Invoke");
        System.Collections.IEnumerator Routine()
        {
            yield return null;
            Fail("a coroutine");
        }
        protected internal override void Update() => Fail("Update");
        protected internal override void LateUpdate() => Fail("LateUpdate");
        protected internal override void OnCollisionEnter2D(Collision2D collision) => Fail("OnCollisionEnter2D");
    }

    sealed class Counter : Behaviour
    {
        public int updates, lateUpdates;
        protected internal override void Update() => updates++;
        protected internal override void LateUpdate() => lateUpdates++;
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("OnCollisionEnter2D")]
    [InlineData("Invoke")]
    [InlineData("a coroutine")]
    public void The_rest_of_the_frame_goes_on_and_the_fault_is_told_once(string failIn)
    {
        using var log = new LogCapture();
        var host = new HeadlessHost();
        var ground = new GameObject("ground");
        ground.AddComponent<BoxCollider2D>().size = new Vector2(20f, 1f);
        var crate = new GameObject("crate");
        // The ground's top is at 0.5 and the crate is 0.5 in half height, so it comes to rest near
        // y = 1. Starting 0.2 above gives a fall, a contact for OnCollisionEnter2D, and a final
        // height under 1.1 if physics kept stepping.
        crate.transform.position = new Vector3(0f, 1.2f, 0f);
        crate.AddComponent<Rigidbody2D>();
        crate.AddComponent<BoxCollider2D>().size = Vector2.One;
        var faulty = crate.AddComponent<Faulty>();
        faulty.failIn = failIn;
        // made after the faulty one, so a frame that stopped at the fault would skip it
        var counter = new GameObject("counter").AddComponent<Counter>();
        var popup = new GameObject("popup");
        var tween = TweenScale.Begin(popup, 0.5f, new Vector3(2f, 2f, 1f));
        var doomed = new GameObject("doomed");
        EngineObject.Destroy(doomed, 0.25f);

        host.Run(60);

        Assert.Equal(60, counter.updates);
        Assert.Equal(60, counter.lateUpdates);
        Assert.True(crate.transform.position.Y < 1.1f, "the physics stopped");
        Assert.Equal(new Vector3(2f, 2f, 1f), popup.transform.localScale);
        Assert.False(tween.enabled);
        Assert.True(doomed.IsDestroyed);
        Assert.Equal(1, faulty.calls);
        Assert.False(faulty.enabled);
        var error = Assert.Single(log.Warnings);
        Assert.Contains("Faulty", error);
        Assert.Contains("\"crate\"", error);
        Assert.Contains(failIn, error);
        Assert.Contains("broken " + failIn, error);
    }
}
