/*
 * Steps a host with one component that throws in each Update and one that counts, and checks that
 * both are called on all three frames and that the error names the object's path, the callback and
 * the exception message.
 */
namespace Capsules.Engine.Tests.Core;

public class ExceptionIsolationTests
{
    sealed class Thrower : Component
    {
        public int Updates;
        protected internal override void Update()
        {
            // Counted before the throw, so failed calls show up too.
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    sealed class Counter : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void A_throwing_component_is_logged_with_its_path_and_the_others_go_on()
    {
        using var h = new HeadlessHost();
        var thrower = new GameObject("Bad", new GameObject("Root").Transform).AddComponent<Thrower>();
        var counter = new GameObject("Good").AddComponent<Counter>();
        h.Step(3);
        Assert.Equal(3, thrower.Updates);
        Assert.Equal(3, counter.Updates);
        // Distinct folds equal messages, so the test does not depend on how often the error is
        // logged.
        var error = Assert.Single(h.Errors.Select(e => e.Message).Distinct());
        Assert.Contains("Root/Bad", error);
        Assert.Contains("Update", error);
        Assert.Contains("boom", error);
    }
}
