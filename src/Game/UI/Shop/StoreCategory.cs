namespace Game.UI.Shop;

/// <summary>A section of the shop.</summary>
public enum StoreCategory { None, Offers, Managers, Offline, Financial, TimeTravel, Crystals, SkinChests }
