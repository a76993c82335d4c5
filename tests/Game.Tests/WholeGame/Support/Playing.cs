using Vinehop.Authoring;

namespace Vinehop.Game.Tests.WholeGame;

/// <summary>Things that take a player more than one press. They use the pointer and the back key, and nothing else.</summary>
internal static class Playing
{
    private const float TimingError = 0.02f;
    private const int MostStepsHome = 60;

    private static readonly string[] waysOut =
    [
        "Pause/HomeButton", "EndScreen/HomeButton", "Skins/Back", "AdsTimePopup/Hide",
        "Consent/Accept", "Consent/Save", "Consent/Done", "Consent/Decline",
    ];

    extension(TestGame game)
    {
        /// <summary>Lets the autopilot swing until the level is over or left, or for so many seconds.</summary>
        public void Fly(double seconds, Random random)
        {
            if (PlayerController.player is not { } figure) return;

            var pilot = new Autopilot(figure, TimingError, random);
            double end = Time.Real + seconds;
            while (figure.Exists() && !figure.finished && Time.Real < end)
            {
                pilot.Steer();
                game.Frame();
            }

            game.Release();
        }

        /// <summary>Leaves whatever is showing until there is only the main menu.</summary>
        public void FindTheMenu()
        {
            game.Release();
            for (int step = 0; game.Look() != Sights.Menu; step++)
            {
                Assert.True(step < MostStepsHome, $"There is no way from {game.Look()} to the menu.");
                if (waysOut.FirstOrDefault(name => game.CanClick(name)) is { } button) game.Click(button);
                else if (game.Look() != Sights.None) game.Back();
                game.Play(0.5);
            }
        }
    }
}
