/*
 * Exercises helpers that read and write members by name, list them as snapshots and search the
 * loaded types. The private types at the bottom are the specimens: a generic interface, an
 * abstract base with a private field, and one concrete subclass with a field, a nullable property
 * and a getter that throws. The expected lists and single results rest on exactly these members,
 * so another public field or subclass would change several assertions. xUnit builds a new instance
 * for each test, so a value written to the target in one is not seen by the next.
 */
using Korvex.Tools.Orvel.PostProcess;

namespace Vinehop.Foundation.Tests;

public sealed class ReflectionTests : AppFixture
{
    private readonly Derived target = new();

    private interface IHolder<T>;

    [Fact]
    public void A_private_field_of_a_base_type_is_read_but_not_written()
    {
        // The field is declared private in Base, so the read has to climb from Derived to find it.
        // The write reports false instead of throwing, and an unknown name reads as null.
        Assert.Equal(3, target.GetFieldValue<int>("count"));
        Assert.False(target.SetFieldValue("count", 4));
        Assert.Null(target.GetFieldValue<string>("missing"));
    }

    [Fact]
    public void Written_values_are_converted_to_the_members_type()
    {
        // Text becomes the float 12, and the double 2.0 becomes 2 although the property is an
        // int?, so conversion has to aim at the type inside the nullable.
        Assert.True(target.SetFieldValue(nameof(target.Speed), "12"));
        Assert.True(target.SetPropertyValue(nameof(target.Page), 2.0));
        Assert.Equal((12f, 2), (target.Speed, target.GetPropertyValue<int?>("Page")));

        Assert.True(target.SetPropertyValue<int?>(nameof(target.Page), null));
        Assert.Null(target.Page);
        // Text that cannot be parsed comes out as an exception, not as a false return.
        Assert.Throws<FormatException>(() => target.SetFieldValue(nameof(target.Speed), "fast"));
    }

    [Fact]
    public void Listings_skip_ignored_and_unreadable_members()
    {
        Assert.Contains("Int32 count = 3", target.GetAllFields().Select(field => field.ToString()));
        Assert.Equal(["Single Speed = 1"], target.GetPublicFields().Select(field => field.ToString()));
        Assert.Equal(["Page"], target.GetPublicProperties(ignore: "Count").Select(property => property.name));
        // Reading Broken throws, which costs it its place in the listing and logs one error, while
        // the other properties are still listed.
        Assert.Contains("Broken", Assert.Single(Running.Lines(LogLevel.Error)));
    }

    [Fact]
    public void A_snapshot_asked_for_another_type_logs_and_gives_the_default()
    {
        var data = new ClassFieldsData("day", DayOfWeek.Friday, typeof(DayOfWeek));
        Assert.Equal(DayOfWeek.Friday, data.GetValue<DayOfWeek>());
        Assert.Null(data.GetValue<string>());
        Assert.StartsWith("[shop]: Data is of type \"System.DayOfWeek\"", Assert.Single(Running.Lines(LogLevel.Error)));
        Assert.Throws<InvalidCastException>(() => new ClassFieldsData("count", "three", typeof(int)));
    }

    [Fact]
    public void Types_are_found_by_name_and_by_ancestry()
    {
        Assert.Equal(typeof(Derived), IntrospectionExtensions.GetTypeFromString(typeof(Derived).FullName));
        Assert.Null(IntrospectionExtensions.GetTypeFromString("No.Such.Type"));
        Assert.Null(IntrospectionExtensions.GetTypeFromString("No.Such.Type, No.Such.Assembly"));
        // The elements are instances, not types, so the search has to construct Derived and pass
        // over the abstract Base.
        Assert.IsType<Derived>(Assert.Single(TypesGetter.GetClassesThatImplementsInterface<IHolder<string>>()));
        Assert.Equal([typeof(Derived)], TypesGetter.GetTypesThatImplementsGenericClass(typeof(Base<>)));
        Assert.Contains(typeof(Derived), TypesGetter.GetAllTypesImplementingOpenGenericInterface(typeof(IHolder<>)));
        Assert.True(TypesGetter.IsSubclassOfRawGeneric(typeof(Derived), typeof(Base<>)));
        Assert.False(TypesGetter.IsSubclassOfRawGeneric(typeof(Derived), typeof(List<>)));
        Assert.Equal("List<String>", TypesGetter.GetSimpleName(typeof(List<string>)));
        Assert.Equal("Derived", TypesGetter.GetSimpleName(typeof(Derived)));
    }

    private abstract class Base<T> : IHolder<T>
    {
        private readonly int count = 3;

        public int Count => count;
    }

    private sealed class Derived : Base<string>
    {
        public float Speed = 1;

        public int? Page { get; set; }

        public int Broken => throw new InvalidOperationException();
    }
}
