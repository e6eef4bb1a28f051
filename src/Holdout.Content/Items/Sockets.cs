using Holdout.Engine;
using Holdout.Game.FrameworkExtensions;

namespace Holdout.Content.Items;

using Socket = EquipmentItem.EquipmentAccessoryConstraint;

/// <summary>
/// The socket types. A socket's prefix is what its accessories' ids begin with and, after
/// "Inventory_", the term that names it on screen; the second "_" piece of an accessory's id is
/// therefore its socket type ("Accessory_Scope_RedDot" fits a Scope socket).
/// </summary>
public static class Sockets
{
    public const string Scope = "Accessory_Scope";
    public const string Stock = "Accessory_Stock";
    public const string Grip = "Accessory_Grip";
    public const string Magazine = "Accessory_Magazine";
    public const string Muzzle = "Accessory_Muzzle";

    /// <summary>The first attachment socket: under the barrel.</summary>
    public const string Underbarrel = "Accessory_Underbarrel";

    /// <summary>The second attachment socket: the side rail.</summary>
    public const string Rail = "Accessory_Rail";

    public const string Health = "Accessory_Health";
    public const string Attack = "Accessory_Attack";
    public const string Stamina = "Accessory_Stamina";

    /// <summary>An empty socket's picture is drawn dim, so that it reads as a place for something.</summary>
    static readonly Color EmptySocketTint = new(0.55f, 0.58f, 0.66f, 0.55f);

    public static readonly string[] All = { Scope, Stock, Grip, Magazine, Muzzle, Underbarrel, Rail, Health, Attack, Stamina };

    /// <summary>A socket list from prefixes, in socket order.</summary>
    public static List<Socket> Of(params string[] prefixes)
    {
        var list = new List<Socket>(prefixes.Length);
        foreach (var prefix in prefixes) list.Add(new Socket(prefix) { Icon = ItemIcons.ForSocket(prefix, EmptySocketTint) });
        return list;
    }
}
