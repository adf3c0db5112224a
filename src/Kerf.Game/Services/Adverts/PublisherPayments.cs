namespace Kerf.Game.Services.Adverts;

/// <summary>Hears how a payment through the publisher went. The Bank doesn't pay this way.</summary>
public sealed record PayListener(Action<PayResult> OnPaid, Action<string> OnPayFailed);

/// <summary>Hears which purchases the publisher holds that have not been used up.</summary>
public sealed record QueryListener(Action<IReadOnlyList<PurchaseInfo>> OnSuccess, Action<string> OnFailure);

/// <summary>Hears whether a purchase was marked as used up.</summary>
public sealed record ConsumeListener(Action OnSuccess, Action<string> OnFailure);

/// <summary>A payment that the publisher has taken.</summary>
public sealed record PayResult(string productId, string cpOrderId, string productName, string extension);

/// <summary>A purchase that the publisher holds.</summary>
public sealed record PurchaseInfo(string itemType, string cpOrderId, string productId, string extension);
