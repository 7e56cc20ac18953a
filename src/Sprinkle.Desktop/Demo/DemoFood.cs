/*
 * Fixed table of the foods the demo can show, read by position rather than looked up by key. The
 * list builds one row for each entry, and a click on a row passes that row's index to ShowFood,
 * which loads the sprite at the same position.
 */
namespace Sprinkle.Desktop;

/// <summary>One entry of the demo's food list: a sprite key and its English and Chinese names.</summary>
internal sealed record DemoFood(string Sprite, string English, string Chinese)
{
    /// <summary>
    /// Order matters: the demo starts at index 12, Cupcake. ShowFood wraps with the length, so Next
    /// after Lemon (29) gives 30 % 30 = 0, Tomato; the table must never be empty.
    /// </summary>
    public static readonly DemoFood[] All =
    {
        new("food/tomato", "Tomato", "番茄"),
        new("food/carrot", "Carrot", "胡萝卜"),
        new("food/broccoli", "Broccoli", "西兰花"),
        new("food/corn", "Corn", "玉米"),
        new("food/potato", "Potato", "土豆"),
        new("food/mushroom", "Mushroom", "蘑菇"),
        new("food/onion", "Onion", "洋葱"),
        new("food/cucumber", "Cucumber", "黄瓜"),
        new("food/egg", "Egg", "鸡蛋"),
        new("food/cheese", "Cheese", "奶酪"),
        new("food/bread", "Bread", "面包"),
        new("food/cake", "Cake", "蛋糕"),
        new("food/cupcake", "Cupcake", "纸杯蛋糕"),
        new("food/donut", "Donut", "甜甜圈"),
        new("food/ice_cream", "Ice cream", "雪糕"),
        new("food/pizza", "Pizza", "披萨"),
        new("food/honey", "Honey", "蜂蜜"),
        new("food/milk", "Milk", "牛奶"),
        new("food/lollipop", "Lollipop", "棒棒糖"),
        new("food/biscuit", "Cookie", "饼干"),
        new("fruit/apple", "Apple", "苹果"),
        new("fruit/banana", "Banana", "香蕉"),
        new("fruit/mango", "Mango", "芒果"),
        new("fruit/grapes", "Grapes", "葡萄"),
        new("fruit/orange", "Orange", "橙子"),
        new("fruit/watermelon", "Watermelon", "西瓜"),
        new("fruit/cherries", "Cherries", "樱桃"),
        new("fruit/peach", "Peach", "桃子"),
        new("fruit/pineapple", "Pineapple", "菠萝"),
        new("fruit/lemon", "Lemon", "柠檬"),
    };
}
