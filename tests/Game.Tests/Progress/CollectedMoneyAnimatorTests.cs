/*
 * Checks how CollectedMoneyAnimator copies its prefab into flights, spaces their starts and
 * removes them when its object is switched off and on.
 */
namespace Vinehop.Game.Tests.Progress;

public class CollectedMoneyAnimatorTests
{
    [Fact]
    public void Starts_are_spread_the_count_is_remembered_and_leftovers_are_cleared()
    {
        using var app = new TestApp();
        var medal = SceneObject.CreateUI("Medal");
        medal.AddComponent<Image>();
        medal.AddComponent<EasingTransition>(flight => flight.delayToStart = 100);
        var animator = SceneObject.CreateUI("Medals").AddComponent<CollectedMoneyAnimator>();
        (animator.prefab, animator.totalDuration) = (medal, 2);

        animator.Animate(new Vector3(1, 2, 3), Vector3.One, overrideCount: 2);
        // Without a count, this call has to use the 2 given before, which makes four flights in
        // all.
        animator.Animate(new Vector3(1, 2, 3), Vector3.One);

        var flights = animator.SceneObject.GetComponentsInChildren<EasingTransition>();
        // Two flights over 2 seconds start at 0 and 1, in place of the prefab's delay of 100.
        Assert.Equal([0, 1, 0, 1], flights.Select(flight => flight.delayToStart));
        // The start loses its depth: Z goes from 3 to 0.
        Assert.Equal((new Vector3(1, 2, 0), Vector3.One), (flights[1].startingPos, flights[1].targetPos));

        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        Assert.DoesNotContain(flights, flight => flight.Exists());
    }
}
