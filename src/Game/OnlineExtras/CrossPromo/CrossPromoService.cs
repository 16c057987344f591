namespace CrossPromo;

public interface ICrossPromoService
{
    /// <summary>Shows another of the maker's games, if one is scheduled, and ends when the overlay has closed.</summary>
    Task DisplayAsync(CancellationToken cancellationToken);
}

/// <summary>No promotion is ever scheduled.</summary>
public sealed class CrossPromoService : ICrossPromoService
{
    public Task DisplayAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
