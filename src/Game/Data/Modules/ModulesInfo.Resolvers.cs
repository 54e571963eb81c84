using System.Text.RegularExpressions;

namespace Game.Data.Modules;

public sealed partial class ModulesInfo
{
    /// <summary>Says which param a column stands for in one module's rows, and may change the factor on its cells.</summary>
    public interface IParamResolver
    {
        bool TryGet(
            string title, LocationId location, ModuleId module, int index, [NotNullWhen(true)] out ParamId? id, ref double multiplier);
    }

    /// <summary>The title is the param's name. With "_cost" after it, the cells are taken away instead of added.</summary>
    public sealed class ByNameResolver : IParamResolver
    {
        private const string Cost = "_cost";

        public bool TryGet(
            string title, LocationId location, ModuleId module, int index, [NotNullWhen(true)] out ParamId? id, ref double multiplier)
        {
            if (title.Length > Cost.Length && title.EndsWith(Cost, StringComparison.OrdinalIgnoreCase))
                (title, multiplier) = (title[..^Cost.Length], -1);
            return ParamIds.TryGet(title, out id);
        }
    }

    /// <summary>A column whose title matches the pattern stands for a different param from module to module.</summary>
    public sealed class ByContextResolver(string pattern, IReadOnlyList<ByContextResolver.Resolution> resolutions) : IParamResolver
    {
        public bool TryGet(
            string title, LocationId location, ModuleId module, int index, [NotNullWhen(true)] out ParamId? id, ref double multiplier)
        {
            id = Regex.IsMatch(title, pattern) ? resolutions.FirstOrDefault(each => each.Covers(location, module, index))?.ParamId : null;
            return id is not null;
        }

        /// <summary>What is left unset does not narrow it. A positive limit admits the indices below it.</summary>
        public sealed record Resolution(ParamId ParamId, ModuleId? ModuleId = null, LocationId? LocationId = null, int ModuleIndexLimit = 0)
        {
            internal bool Covers(LocationId location, ModuleId module, int index) =>
                (LocationId ?? location) == location && (ModuleId ?? module) == module
                    && (ModuleIndexLimit <= 0 || index < ModuleIndexLimit);
        }
    }
}
