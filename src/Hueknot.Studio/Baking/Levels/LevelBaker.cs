/*
 * Turns the planned levels and challenges into level files, solution files and two JSON tables.
 * The searches for candidate knots run in parallel; then one knot per plan is chosen in plan
 * order, because each choice depends on the earlier ones. Writing starts only once the whole list
 * has its knots. The normal table is built from the chosen knots, the challenge table from the
 * plans alone.
 */
using System.Text;
using Hueknot.Framework.Serialization;
using Hueknot.Rope.Levels;

namespace Hueknot.Studio.Baking.Levels;

/// <summary>Bakes the level files, their two tables and their solutions.</summary>
internal static class LevelBaker
{
    public static void Bake(ContentFolder content)
    {
        LevelPlan[] plans = [.. Curriculum.Levels, .. Curriculum.Challenges];
        var candidates = new List<Knot>[plans.Length];
        // Each plan seeds its own random numbers and each index fills its own list, so thread
        // scheduling does not affect the outcome.
        Parallel.For(0, plans.Length, i => candidates[i] = Knot.Candidates(plans[i]));

        List<Knot> chosen = [];
        foreach (var (plan, knots) in plans.Zip(candidates))
        {
            // Candidates come best first, so this takes the best one that no earlier choice
            // resembles. An empty candidate list ends in the exception too.
            chosen.Add(knots.Find(knot => !chosen.Any(earlier => earlier.Resembles(knot.Scramble)))
                ?? throw new InvalidOperationException($"There is no new knot for {plan}."));
        }

        foreach (Knot knot in chosen)
        {
            string name = knot.Plan.Name;
            string folder = knot.Plan.IsChallenge ? RopeDataDefine.kChallengeLevelFolder : RopeDataDefine.kLevelFolder;
            byte[] level = RopeLevelDataParser.ToBytes(LevelRecords.Of(knot));
            byte[] solution = Encoding.UTF8.GetBytes(string.Concat(knot.Solution));
            content.Write($"resources/{folder}/{name}.{RopeDataDefine.kDataFileExtensions}", level);
            content.Write($"solutions/{name}.{RopeDataDefine.kRecordFileExtensions}", solution);
        }

        content.Write("resources/levelconfig.json", Table(chosen.Where(knot => !knot.Plan.IsChallenge).Select(LevelRow)));
        content.Write("resources/levelconfig_c.json", Table(Curriculum.Challenges.Select(ChallengeRow)));
    }

    /// <summary>A row to a line, so that a change shows as the levels that changed.</summary>
    private static byte[] Table(IEnumerable<Dictionary<string, string>> rows) =>
        Encoding.UTF8.GetBytes($"[\n{string.Join(",\n", rows.Select(row => JsonHelper.ToJson(row)))}\n]\n");

    private static Dictionary<string, string> LevelRow(Knot knot) => new()
    {
        ["level_order"] = $"{knot.Plan.Id}",
        ["limit_type"] = "moves",
        ["limit_value"] = $"{knot.Plan.Moves + Curriculum.SpareMoves(knot.Plan)}",
        ["pic_id"] = Curriculum.PictureOf(knot.Plan),
        ["pic_source"] = "1",
        ["level_name"] = knot.Plan.Name,
        ["video_name"] = "",
        ["color_type"] = "",
        ["bomb_config"] = knot.Plan.HasBomb ? $"{knot.MarkedRope},{BombLimit(knot)}" : "",
        ["hammer_config"] = "",
        ["difficulty"] = "",
        ["mini_moves"] = $"{knot.Plan.Moves}",
    };

    /// <summary>
    /// If the marked rope comes free with the solution's third move, the count is 3, and the spare
    /// moves are added to that. A searched knot has its bomb on a rope that comes free after the
    /// first move and before the last.
    /// </summary>
    private static int BombLimit(Knot knot) =>
        Knot.MovesToFree(knot.Scramble.Braid, knot.Solution, knot.MarkedRope) + Curriculum.SpareBombMoves(knot.Plan);

    private static Dictionary<string, string> ChallengeRow(LevelPlan plan)
    {
        var (threeStars, twoStars, limit) = Curriculum.Times(plan);
        return new()
        {
            ["level_order"] = $"{plan.Id}",
            ["level_name"] = plan.Name,
            ["unlock_level"] = $"{Curriculum.UnlockLevel(plan)}",
            ["limit_time"] = $"{limit}",
            ["star_rank"] = $"{threeStars},{twoStars}",
        };
    }
}
