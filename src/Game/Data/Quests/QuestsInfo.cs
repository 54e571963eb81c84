/*
 * Reads the quest table row by row and serves the quests by location. Each row passes through the
 * factory three times, for entity, goal and reward, and becomes a quest only if all three succeed.
 * Recache then rebuilds the lookup that TryGet reads.
 */
using Core.Rewards;

namespace Game.Data.Quests;

/// <summary>The quest table: each location's quests in the order in which they are played.</summary>
public sealed class QuestsInfo : DesignTable<QuestInfo>
{
    /// <summary>
    /// Empty until Recache replaces it, so TryGet finds nothing before that.
    /// </summary>
    private Dictionary<LocationId, IReadOnlyList<QuestInfo>> locatedQuests = [];

    public required QuestInfoFactory Factory { get; init; }

    protected override int FixedColumns => 8;

    public bool TryGet(LocationId location, [NotNullWhen(true)] out IReadOnlyList<QuestInfo>? quests) =>
        locatedQuests.TryGetValue(location, out quests);

    protected override IEnumerable<QuestInfo> Read(Sheet sheet)
    {
        // Columns 1 to 3 describe the entity, 4 and 5 the goal, 6 and 7 the reward. The checks
        // stop at the first failure, so a skipped row reports one reason.
        foreach (var (row, location) in sheet.LocatedRows(together: true))
        {
            var subject = $"{row[0]}/{row[2]}+{row[3]}";
            if (!Factory.TryParseAndCreate(row[1], row[2], row[3], out var entity))
                row.Skip($"Unknown quest entity {subject}");
            else if (!Factory.TryParseAndCreate(row[4], row[5], out IQuestGoalInfo? goal))
                row.Skip($"Unknown quest goal {subject}/{row[4]}+{row[5]}");
            else if (!Factory.TryParseAndCreate(row[6], row[7], out IRewardInfo? reward))
                row.Skip($"Unknown quest reward {subject}/{row[6]}+{row[7]}");
            else
                yield return new QuestInfo(location, entity, goal, reward);
        }
    }

    protected override IEnumerable<string> Coverage(IReadOnlyList<QuestInfo> records) =>
        Numbered(records.Select(quest => $"{quest.LocationId.Name}/quest"));

    protected override void Recache() => locatedQuests = Runs(quest => quest.LocationId);
}
