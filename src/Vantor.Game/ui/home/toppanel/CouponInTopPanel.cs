namespace Vantor.UI.Home;

/// <summary>The top panel's coupons, shown while a challenge is available.</summary>
public sealed class CouponInTopPanel : CounterInTopPanel;
