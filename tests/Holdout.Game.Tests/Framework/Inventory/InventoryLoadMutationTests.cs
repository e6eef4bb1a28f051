/*
 * Damages saved inventory files in seeded random ways and checks that loading them never breaks an
 * inventory's rules. GenCase picks one of three saved inventories and one to three Mutations; the
 * test plants all three files, folds the mutations over the chosen one, and raises the Load event.
 * AssertLawful then inspects all three inventories, and the file on disk must agree with the load
 * state reported. Every case builds its own TestWorld, and the index from GenCase links Saved, the
 * inventories and the damaged path, so their order must stay the same.
 */
using System.Text;
using System.Text.Json;
using CsCheck;
using Holdout.Content.Items;
using Holdout.Game.Framework.Tools;
using Holdout.Game.FrameworkExtensions;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Inventories;

using Holdout.Game.Framework.Inventories;
using static InventoryFiles;

/// <summary>Seeded random damage to saved inventories, loaded through the real load path.</summary>
[Collection("Statics")]
public class InventoryLoadMutationTests
{
    /// <summary>
    /// One change to a file's bytes: flip a bit, cut or repeat a run, plant a hostile piece of
    /// JSON; or, half the time, put another item id or a hostile number in place of a value, so
    /// the file still parses and the loader's own checks are what stands in the way.
    /// </summary>
    public sealed record Mutation(int Kind, int Where, int Length, int Token)
    {

        /// <summary>
        /// Mixes ids of different item kinds with an empty, an unknown and a path-like one, so a
        /// swapped id can name a real item that the inventory or socket must still refuse.
        /// </summary>
        static readonly string[] Ids =
        [
            ItemIds.CombatHelmet, ItemIds.KevlarVest, ItemIds.HealthCharm, ItemIds.Coin, ItemIds.Rifle, ItemIds.Pistol,
            ItemIds.CannedBeans, ItemIds.VerticalGrip, ItemIds.RedDotSight, ItemIds.Suppressor, "", "Nothing_Like_This", "../../x",
        ];

        /// <summary>
        /// Order matters: the first eight entries are plain scalars that can stand in for a number,
        /// and Replace for numbers draws from those alone. The rest are whole structures or a
        /// property fragment, used for raw insertion.
        /// </summary>
        static readonly string[] Hostile =
        [
            "null", "-1", "0", "2", "2147483647", "-2147483648", "1e309", "true", "{}", "[]", "\"\"", "\"Record\": {}",
            "[null, null, null, null, null, null, null, null, null, null, null, null, null, null, null, null, null]",
        ];

        /// <summary>
        /// Works on a copy, so the input array is not written to. Kinds 0 to 3 damage raw bytes at
        /// a position; 4 swaps a number, and 5 to 7 fall to the default and swap a string.
        /// </summary>
        public byte[] ApplyTo(byte[] bytes)
        {
            // The modulus is one more than the length, so the position may be just past the end
            // and an empty file gives 0. With 10 bytes, Where 21 gives 21 % 11 = 10: the run is
            // then clipped to 0 and only an insertion has any effect.
            int at = Where % (bytes.Length + 1);
            int length = Math.Min(Length, bytes.Length - at);
            var list = bytes.ToList();
            switch (Kind)
            {
                case 0: if (at < list.Count) list[at] = (byte)(list[at] ^ (1 << (Length % 8))); return list.ToArray();
                case 1: list.RemoveRange(at, length); return list.ToArray();
                case 2: list.InsertRange(at, bytes.Skip(at).Take(length)); return list.ToArray();
                case 3: list.InsertRange(at, Encoding.UTF8.GetBytes(Hostile[Token % Hostile.Length])); return list.ToArray();
                case 4: return Replace(bytes, JsonTokenType.Number, Hostile[Token % 8]);
                default: return Replace(bytes, JsonTokenType.String, $"\"{Ids[Token % Ids.Length]}\"");
            }
        }

        /// <summary>The file with one value of that kind (property names are not values) replaced; as it was when it has none it can read.</summary>
        byte[] Replace(byte[] bytes, JsonTokenType kind, string with)
        {
            // Collects where each matching value starts and how many bytes it takes. ValueSpan
            // leaves out the quotes of a string while TokenStartIndex points at the opening one,
            // hence the 2 added: "Coin" takes 6 bytes, not 4.
            var spans = new List<(int Start, int Length)>();
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { AllowTrailingCommas = true });
            try
            {
                while (reader.Read())
                    if (reader.TokenType == kind)
                        spans.Add(((int)reader.TokenStartIndex, kind == JsonTokenType.String ? reader.ValueSpan.Length + 2 : reader.ValueSpan.Length));
            }
            catch (JsonException) { } // damaged further on: the values before the damage will do
            if (spans.Count == 0) return bytes;
            var (start, length) = spans[Where % spans.Count];
            return [.. bytes[..start], .. Encoding.UTF8.GetBytes(with), .. bytes[(start + length)..]];
        }
    }

    /// <summary>
    /// Both bounds are inclusive, so kinds 4 to 7 make up half the draws. Where and Token are
    /// reduced by modulus when applied, which lets one range serve files and tables of any size.
    /// </summary>
    static readonly Gen<Mutation> GenMutation =
        Gen.Select(Gen.Int[0, 7], Gen.Int[0, 99_999], Gen.Int[1, 40], Gen.Int[0, 99_999], (kind, where, length, token) => new Mutation(kind, where, length, token));

    static readonly Gen<(int Inventory, Mutation[] Mutations)> GenCase =
        Gen.Select(Gen.Int[0, 2], GenMutation.Array[1, 3]);

    /// <summary>A saved game with a little of everything: stacks, a fitted rifle, a helmet.</summary>
    static readonly (string Name, string Record)[] Saved =
    [
        (PlayerInventories.MainInventoryName,
            $$"""{"InventoryType": 0, "ContentType": ["{{ItemIds.Coin}}", null, "{{ItemIds.CannedBeans}}", "{{ItemIds.Pistol}}"], "ContentQuantity": [120, 0, 3, 1], "ContentRarity": [0, 0, 1, 2]}"""),
        (PlayerInventories.WeaponInventoryName,
            $$"""{"InventoryType": 1, "ContentType": ["{{ItemIds.Rifle}}"], "ContentQuantity": [1], "ContentCustomData": [{{Sockets(ItemIds.RedDotSight, "", ItemIds.VerticalGrip, "", "", "", "")}}], "ContentRarity": [3]}"""),
        (PlayerInventories.HelmetInventoryName,
            $$"""{"InventoryType": 1, "ContentType": ["{{ItemIds.CombatHelmet}}"], "ContentQuantity": [1]}"""),
    ];

    /// <summary>
    /// Runs 300 cases from a fixed seed, so a failure comes back on the next run. It stays on one
    /// thread because events are raised through the static GameEvent.
    /// </summary>
    [Fact]
    public void Damaged_saves_never_throw_never_hold_what_an_inventory_refuses_and_either_load_or_are_set_aside_whole()
    {
        GenCase.Sample(c =>
        {
            using var tw = new TestWorld();
            // Setting a file aside logs this error, so it has to be allowed or the closing
            // AssertNoErrors would fail on an expected outcome.
            tw.AllowError("could not be read");
            ItemCatalog.Register(tw.World);
            var inventories = Saved.Select((s, i) =>
            {
                var inventory = new Holdout.Engine.SceneObject(s.Name).AddComponent<Inventory>();
                inventory.PlayerID = PlayerInventories.PlayerID;
                inventory.InventoryType = i == 0 ? Inventory.InventoryTypes.Main : Inventory.InventoryTypes.Equipment;
                inventory.Content = new InventoryItem?[i == 0 ? PlayerInventories.MainInventorySlots : 1];
                inventory.Persistent = true;
                return inventory;
            }).ToArray();
            foreach (var (name, record) in Saved) Plant(name, Envelope(record));
            var path = FilePath(Saved[c.Inventory].Name);
            // Each mutation sees the bytes left by the one before, so a value swap after a cut can
            // only use values that can still be read.
            var damaged = c.Mutations.Aggregate(File.ReadAllBytes(path), (bytes, m) => m.ApplyTo(bytes));
            File.WriteAllBytes(path, damaged);

            GameEvent.Trigger(GameEvent.Load);

            foreach (var inventory in inventories) AssertLawful(inventory);
            var state = inventories[c.Inventory].LastLoadState;
            Assert.True(state is SaveLoadManager.LoadState.Loaded or SaveLoadManager.LoadState.SetAside, $"{state}");
            // A loaded file must stay byte for byte as it was, even when some of its slots were
            // dropped. A file set aside must be gone from its path, with the same bytes kept under
            // the .corrupt name.
            if (state == SaveLoadManager.LoadState.Loaded) Assert.Equal(damaged, File.ReadAllBytes(path));
            else Assert.False(File.Exists(path));
            if (File.Exists(path + ".corrupt")) Assert.Equal(damaged, File.ReadAllBytes(path + ".corrupt"));
            else Assert.Equal(SaveLoadManager.LoadState.Loaded, state);
            tw.AssertNoErrors();
        }, seed: new PCG(1, 20270101).ToString(), iter: 300, threads: 1);
    }

    /// <summary>
    /// Checks each filled slot against the inventory's own rules: a quantity from 1 to the stack
    /// limit, an item the inventory accepts, and accessories that fit their sockets. An empty
    /// accessory id means an unfitted socket and passes.
    /// </summary>
    static void AssertLawful(Inventory inventory)
    {
        foreach (var item in inventory.Content)
        {
            if (InventoryItem.IsNull(item)) continue;
            Assert.InRange(item!.Quantity, 1, item.StackLimit);
            Assert.True(inventory.Accepts(item), $"{inventory.Name} holds '{item.ItemID}'");
            if (item is not EquipmentItem equipment) continue;
            for (int s = 0; s < equipment.SocketCount; s++)
            {
                var fitted = equipment.GetAccessory(s);
                if (fitted.Length > 0) Assert.True(EquipmentItem.CheckAccessoryConstraint(equipment.Sockets[s], fitted), $"socket {s} of '{item.ItemID}' holds '{fitted}'");
            }
            if (equipment.CustomData is EquipmentItem.EquipmentCustomData data) Assert.Equal(equipment.SocketCount, data.AccessoriesIDs.Count);
        }
    }
}
