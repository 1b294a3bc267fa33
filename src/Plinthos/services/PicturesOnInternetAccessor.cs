using System.Net;
using Plinthos.Menus;
using Plinthos.UI.Localization;

namespace Plinthos.Services;

/// <summary>Opens an image search for reference pictures of what the user builds, seen from a chosen side.</summary>
public static class PicturesOnInternetAccessor
{
    /// <summary>The background-picture screen's search buttons.</summary>
    public static void GoOnInternetToDownloadRelatedPictures(SearchType searchType)
    {
        string url = GetUrl(searchType);
        CustomEventSender.Instance.SendGetModelFromInternet();
        InternetHelpers.OpenURL(url);
    }

    /// <summary>The search address: category, keyword and "low poly", encoded into the template.</summary>
    public static string GetUrl(SearchType searchType)
    {
        string category = CategoriesTextsManager.Instance.GetCurrentCategoryText(true);
        string query = GetQuery(category, searchType);
        return PlaceholderFiller.Fill(ServiceLinks.ImageSearchTemplate, WebUtility.UrlEncode(query));
    }

    /// <summary>The text searched for: the category, a blank, the side's keyword and " low poly".</summary>
    public static string GetQuery(string categoryTxt, SearchType searchType) => categoryTxt + " " + GetExtraKeyWord(categoryTxt, searchType) + " low poly";

    /// <summary>Empty without category or for any side; otherwise the side's keyword in the current language.</summary>
    public static string GetExtraKeyWord(string categoryTxt, SearchType searchType) =>
        string.IsNullOrWhiteSpace(categoryTxt) || searchType == SearchType.Any ? "" : GetExtraKeyWord(searchType);

    public static string GetExtraKeyWord(SearchType searchType) => searchType switch
    {
        SearchType.Any => "",
        SearchType.Front => GetText("ViewFromFrontSide"),
        SearchType.FromLeft => GetText("ViewFromLeftSide"),
        SearchType.FromRight => GetText("ViewFromRightSide"),
        SearchType.FromBack => GetText("ViewFromBack"),
        SearchType.FromAbove => GetText("ViewFromAbove"),
        SearchType.FromBellow => GetText("ViewFromBellow"),
        _ => throw new ArgumentException("GetExtraKeyword not defined for " + searchType),
    };

    public static string GetText(string key) => LocalizationManager.Instance.GetLocalizedValue(key);
}
