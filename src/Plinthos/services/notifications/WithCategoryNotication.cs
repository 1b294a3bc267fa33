using Plinthos.Files.Configuration;
using Plinthos.Menus;
using Plinthos.UI.Localization;

namespace Plinthos.Services.Notifications;

/// <summary>A notification whose text names a category, which then travels with it.</summary>
public abstract class WithCategoryNotication : NotificationBase
{
    public CategoryType categoryType;

    protected WithCategoryNotication(NotificationType type) : base(type) { }

    public virtual bool UpperCaseFirstChar() => false;

    public virtual bool UsePronoun() => true;

    /// <summary>The category the text names.</summary>
    public abstract CategoryType GetCategoryType();

    public void SetCategoryType(CategoryType category) => categoryType = category;

    /// <summary>The localised text with "{0}" replaced by the singular of the chosen category's phrase.</summary>
    public override string GetText()
    {
        string template = LocalizationManager.Instance.GetLocalizedValue(GetKey());
        categoryType = GetCategoryType();
        string phrase = CategoriesTextsManager.Instance.GetText(categoryType, UpperCaseFirstChar(), !UsePronoun());
        return template.Replace("{0}", CategoriesTextsManager.Singular(phrase));
    }

    public override string GetIntentData() =>
        NotificationIntentDataManager.CreateIntent(notificationType, typeIndex, notificationFrequency, Index, categoryType);

    public override string ToString() => base.ToString() + " CategoryType: " + categoryType;

    protected static bool IsGerman() => LanguageManager.Instance.CurrentLanguage == LanguageType.de;
}
