using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

// Power-up and hoverboard models worn on a character's bones. Called as Modules.SetModelUseItem(),
// Modules.RemoveModelUseItem() and Modules.HideModelUseItem().
public static class ModulesBodyModels
{
    extension(Modules)
    {
        /// <summary>
        /// Puts a copy of <paramref name="itemAdd"/> named <paramref name="nameItem"/> on the bone its attachment
        /// record names for the body <paramref name="codeBody"/>, at the record's place and angles (and scale, with
        /// <paramref name="autoScale"/>). Null when the model has no record for that body or the body no such bone.
        /// The copy is borrowed from the model pool, so wearing a power-up in play creates no object.
        /// </summary>
        public static GameObject? SetModelUseItem(Transform tran, string codeBody, GameObject? itemAdd, string nameItem,
            bool autoScale)
        {
            var record = itemAdd?.GetComponent<ItemAddHero>()?.For(codeBody);
            if (itemAdd == null || record == null) return null;
            var bone = Modules.GetChildGameObject(tran.GameObject, record.nameBoneAdd);
            if (bone == null) return null;
            var copy = PickupModelPool.Borrow(itemAdd, bone.Transform);
            copy.Name = nameItem;
            copy.Transform.LocalPosition = record.localPoint;
            copy.Transform.LocalEulerAngles = record.localAngle;
            // A pooled copy may come back from another body: its scale starts from the model's own.
            var scale = itemAdd.Transform.LocalScale;
            copy.Transform.LocalScale = autoScale ? scale * record.localScale : scale;
            return copy;
        }

        /// <summary>Takes off the first model named <paramref name="nameItem"/> under <paramref name="tran"/>, if any.</summary>
        public static void RemoveModelUseItem(Transform tran, string nameItem)
        {
            var worn = Modules.GetChildGameObject(tran.GameObject, nameItem);
            if (worn == null) return;
            if (PickupModelPool.IsLent(worn)) PickupModelPool.Return(worn);
            else GameObject.Destroy(worn);
        }

        /// <summary>Switches off the first model named <paramref name="nameItem"/> and returns it; null when none.</summary>
        public static GameObject? HideModelUseItem(Transform tran, string nameItem)
        {
            var worn = Modules.GetChildGameObject(tran.GameObject, nameItem);
            worn?.SetActive(false);
            return worn;
        }
    }
}

/// <summary>The names the worn models go by on a character, so any part of the game can find or take one off.</summary>
public static class WornModelNames
{
    public const string Skis = "Skis", ShoeLeft = "ShoeLeft", ShoeRight = "ShoeRight", Magnet = "Magnet",
        Rocket = "Rocket", Parasol = "Parasol", Cable = "Cable";

    /// <summary>Every model a power-up or a board puts on a character.</summary>
    public static readonly string[] All = [Skis, ShoeLeft, ShoeRight, Magnet, Rocket, Parasol, Cable];
}
