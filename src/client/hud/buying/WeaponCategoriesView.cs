/*
 * Keeps one tab per category and marks the selected one. Taps and WeaponBuyView both go through
 * Select, so highlight and callback stay together.
 */
namespace Quorlane.Brackmoor.Game.UI;

public sealed class WeaponCategoriesView : View
{
    const int MaxCategories = 6;

    [Authored] internal WeaponCategoryView _categoryBlueform = null!;

    readonly Dictionary<WeaponCategory, WeaponCategoryView> _categoryViews = [];

    public Action<WeaponCategory>? OnCategorySelected { get; set; }

    ViewPool<WeaponCategoryView> Pool => field ??= new(_categoryBlueform, MaxCategories);

    /// <summary>
    /// Selects nothing by itself; the caller follows up with Select.
    /// </summary>
    public void SetCategories(WeaponCategory[] categories)
    {
        _categoryViews.Clear();
        foreach (var (view, category) in Pool.Pair(categories))
        {
            (view.SceneObject.Name, view.Title, view.IsSelected) = (category.ToString(), LabelOf(category), false);
            // Assigned, not added, so a pooled tab that is used again drops its former category.
            view.OnSelected = () => Select(category);
            _categoryViews[category] = view;
        }
    }

    /// <summary>
    /// An unknown category changes nothing. The tab already selected still reports, which
    /// WeaponBuyView relies on to fill the items when it opens.
    /// </summary>
    public void Select(WeaponCategory category)
    {
        if (!_categoryViews.ContainsKey(category)) return;

        foreach (var (each, view) in _categoryViews) view.IsSelected = each == category;
        OnCategorySelected?.Invoke(category);
    }

    /// <summary>
    /// Smg and any other category without a term show their enum name.
    /// </summary>
    static string LabelOf(WeaponCategory category) => category switch
    {
        WeaponCategory.Pistols => LocalizedTerms.WeaponCategories.Pistols,
        WeaponCategory.Heavy => LocalizedTerms.WeaponCategories.Heavy,
        WeaponCategory.Rifels => LocalizedTerms.WeaponCategories.Rifles,
        WeaponCategory.Grenades => LocalizedTerms.WeaponCategories.Grenade,
        _ => category.ToString(),
    };
}
