using Holdout.Game.Framework.Tools;

namespace Holdout.Game.FrameworkExtensions;

public partial class EquipmentItem
{
    /// <summary>
    /// The accessories fitted to one item copy: one id per socket, in socket order; "" (or none)
    /// marks an empty socket. Saved with the inventory, under its own save kind so it comes back
    /// as this type.
    /// </summary>
    [SaveKind("EquipmentCustomData")]
    public class EquipmentCustomData
    {
        public List<string> AccessoriesIDs = new();

        /// <summary>A new object of the same kind with a list of its own holding the same entries: what a copy of the item gets.</summary>
        public virtual EquipmentCustomData Clone()
        {
            var clone = (EquipmentCustomData)MemberwiseClone();
            clone.AccessoriesIDs = AccessoriesIDs is null ? new List<string>() : new List<string>(AccessoriesIDs);
            return clone;
        }
    }
}
