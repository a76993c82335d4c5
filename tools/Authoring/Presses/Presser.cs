namespace Vinehop.Authoring;

/// <summary>Plays its presses and then keeps its hands off, knowing nothing of the level.</summary>
internal sealed class Presser(PlayerController figure, Presses presses) : IHands
{
    private readonly float start = Time.Game;
    private int done;

    public void Steer()
    {
        if (!figure.canGrap || figure.finished)
        {
            App.Current.Input.Release(IHands.Thumb);
            return;
        }

        for (; done < presses.Moments.Length && Time.Game - start >= presses.Moments[done]; done++)
        {
            if (done % 2 == 0) App.Current.Input.Press(IHands.Thumb);
            else App.Current.Input.Release(IHands.Thumb);
        }
    }
}
