using Vantor.Engine;

namespace Vantor.UI.Home;

/// <summary>A row of five luxury stars: the first <c>rating</c> lit, the rest dark.</summary>
public sealed class LuxuryRating : Component
{
    public const int StarCount = 5;

    public GameObject[] OnStars = [];
    public GameObject[] OffStars = [];

    public void SetRating(int rating)
    {
        for (var i = 0; i < StarCount; i++)
        {
            if (i < OnStars.Length) OnStars[i].SetActive(i < rating);
            if (i < OffStars.Length) OffStars[i].SetActive(i >= rating);
        }
    }
}
