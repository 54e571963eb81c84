namespace Game.Data.Units.Profiles;

/// <summary>Names a unit's profile.</summary>
public sealed class ProfileId(string name) : ProfileIds.Entry(name)
{
    protected override string LocalizationPrefix => "profile";
}

/// <summary>The registry of every <see cref="ProfileId"/>.</summary>
public sealed class ProfileIds : ScriptableEnum<ProfileIds, ProfileId>;
