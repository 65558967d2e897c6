using Vantor.Core.DI;

namespace Vantor.Meta.Shop;

/// <summary>Base of the online shop: the products it knows, by sku; the first product of a sku stays.</summary>
public abstract class Shop : Module
{
    protected readonly Dictionary<string, Product> products = [];

    public void AddProduct(Product product)
    {
        if (product.Sku is null) return;
        products.TryAdd(product.Sku, product);
    }

    public void AddProducts(IEnumerable<Product> list)
    {
        foreach (var product in list) AddProduct(product);
    }

    public Product? GetProduct(string sku) => products.TryGetValue(sku, out var product) ? product : null;
}
