namespace Vinehop.Authoring;

internal static class Program
{
    private static void Main(string[] args)
    {
        var levels = Level.All(0).Where(l => l.Mode == GameMode.Normal && (args.Length < 4 || args[3].Split(',').Contains($"{l.Number}"))).ToList();
        foreach (var row in Workers.Run("x", levels, level =>
        {
            using var game = level.NewGame();
            var a = level.Attempts(game, float.Parse(args[0])).Take(int.Parse(args[1])).ToList();
            var ok = a.Where(x => x.Finished).Select(x => x.Seconds).Order().ToList();
            string r = $"{level} {ok.Count * 100 / a.Count}% stuck {a.Count(x => x.Outcome == Outcome.Stuck)} {(ok.Count > 0 ? ok[ok.Count / 2] : 0):F1}s len {FollowCamera.Instance.Limits.Right:F0}";
            if (args[2] == "shot")
            {
                game.Start(level.Mode, level.Number);
                for (int i = 0; i < 8; i++) { float t = Time.Real; if (PlayerController.player is { finished: false, canGrap: true }) game.Fly(0, () => Time.Real > t + 0.9); else game.Play(0.5); Screenshot.Save($"/tmp/lead/f{i}.png"); }
                game.Start(level.Mode, level.Number);
            }
            if (args[2] != "-") LevelOverview.Save(a[^1], $"/tmp/lead/o{level.Number:000}.png");
            return r;
        })) Console.WriteLine(row);
    }
}
