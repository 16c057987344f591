using System.Text.Json;
using Engine.Storage;

namespace StandIns.Store;

public enum OrderState
{
    Deferred,
    Unconfirmed,

    /// <summary>A confirmed purchase that is not used up.</summary>
    Owned,
}

/// <param name="Installation">Where it was last confirmed.</param>
public sealed record Order(string TransactionId, string ProductId, OrderState State, string? Installation = null);

/// <summary>The store's own memory of the player's orders, in a file. A consumable leaves it once confirmed.</summary>
public sealed class StoreLedger(DataFolder folder)
{
    public string FilePath => folder.PathOf("store-orders.json");

    public IReadOnlyList<Order> Orders { get => field ??= Read(); private set; }

    public void Put(Order order) => Save([.. Without(order), order]);

    public void Remove(Order order) => Save([.. Without(order)]);

    private IEnumerable<Order> Without(Order order) => Orders.Where(other => other.TransactionId != order.TransactionId);

    private void Save(Order[] orders)
    {
        AtomicFile.Write(FilePath, JsonSerializer.Serialize(orders, JsonTypes.Of<Order[]>()));
        Orders = orders;
    }

    private Order[] Read()
    {
        try
        {
            var orders = File.Exists(FilePath) ? JsonSerializer.Deserialize(File.ReadAllBytes(FilePath), JsonTypes.Of<Order[]>()) : [];
            return orders?.All(order => order is { TransactionId: not null, ProductId: not null }) == true
                ? orders
                : throw new JsonException("An order is incomplete.");
        }
        catch (Exception exception) when (exception is JsonException or UnauthorizedAccessException)
        {
            Debug.LogError($"{FilePath} cannot be read and is set aside: {exception.Message}");
            AtomicFile.SetAside(FilePath);
            return [];
        }
    }
}
