/*
 * Keeps the wording as constants, beside InstagramPageKey, a lookup key into the settings' social
 * pages.
 */
namespace Vantor.UI.Social;

/// <summary>What the social windows say.</summary>
public static class SocialTexts
{
    public const string Title = "الماس رایگان";
    public const string NoInternet = "اتصال به اینترنت برقرار نیست!";
    public const string Done = "انجام شد";
    public const string InstagramPageKey = "instagram";
}
