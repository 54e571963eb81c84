/*
 * Parses the text cells of a quest row into arguments and hands them to the creator registered for
 * the row's kind. Entities, goals and rewards each have their own table of creators, filled in the
 * constructor; Register adds further reward kinds. A TryParseAndCreate overload returns false both
 * for an unknown kind and for a creator that returns null, so callers cannot tell the two apart.
 */
using Core.Rewards;
using Core.Trade;
using Game.Data.Quests.Infos;
using Arguments = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Game.Data.Quests;

/// <summary>Turns the cells of a quest row into its entity, goal and reward. Higher layers can register further kinds.</summary>
public sealed class QuestInfoFactory
{
    private readonly Factory<Arguments, IEntityInfo> entities = new();
    private readonly Factory<Arguments, IQuestGoalInfo> goals = new();
    private readonly Factory<Arguments, IRewardInfo> rewards = new();

    /// <param name="paramsInfo">Gives rewards in coins their format.</param>
    public QuestInfoFactory(ParamsInfo paramsInfo)
    {
        // These come before any outside call to Register, and the first creator of a key stays, so
        // a later "Hard" or "Soft" is ignored.
        entities.Register("Module", ModuleEntityInfo.Create);
        entities.Register("ModuleResearch", ModuleEntityResearchInfo.Create);
        entities.Register(UnitsEntityInfo.Key, UnitsEntityInfo.Create);
        // Goals have a single kind, registered under the empty key that the goal overload passes.
        goals.Register("", ParamGoalInfo.Create);
        Register("Hard", args => Is.Int(args.GetValueOrDefault("0"), out var amount) ? new MoneyRewardInfo(new MoneyHard(amount)) : null);
        Register("Soft", args => Is.Double(args.GetValueOrDefault("0"), out var amount) ? new MoneyRewardInfo(Coins(amount)) : null);

        MoneyParam Coins(double amount)
        {
            var coins = new MoneyParam(ParamIds.MoneySoft, amount);
            // Runs when a reward is created, not when the factory is, so the params are asked for
            // only then. Binding the record gives the reward text the param's format.
            coins.Init(paramsInfo.Loaded());
            return coins;
        }
    }

    public QuestInfoFactory Register(string kind, Func<Arguments, IRewardInfo?> creator)
    {
        rewards.Register(kind, creator);
        return this;
    }

    /// <summary>
    /// The flag is appended last, so it overrides an isRelative key written in the description
    /// itself.
    /// </summary>
    public bool TryParseAndCreate(string isRelative, string kind, string description, [NotNullWhen(true)] out IEntityInfo? entity) =>
        entities.TryCreate(kind, ParseArgs($"{description};isRelative={isRelative}"), out entity);

    public bool TryParseAndCreate(string description, string value, [NotNullWhen(true)] out IQuestGoalInfo? goal) =>
        goals.TryCreate("", ParseArgs($"{description};value={value}"), out goal);

    public bool TryParseAndCreate(string kind, string description, [NotNullWhen(true)] out IRewardInfo? reward) =>
        rewards.TryCreate(kind, ParseArgs(description), out reward);

    /// <summary>Reads "a;key=b;c". The pieces without a key get the keys "0", "1" and so on.</summary>
    private static Dictionary<string, string> ParseArgs(string text)
    {
        Dictionary<string, string> args = [];
        var position = 0;
        foreach (var piece in text.Split(';'))
        {
            // Splits at the first equals sign only, so "k=a=b" gives k the value "a=b". The
            // position advances just for pieces without a key, and an empty cell still yields "0"
            // with an empty value.
            var (key, value) = piece.Split('=', 2) is [var name, var rest] ? (name, rest) : ($"{position++}", piece);
            args[key] = value;
        }

        return args;
    }
}
