<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.10" tiledversion="1.10.2" name="outpost" tilewidth="64" tileheight="64" tilecount="10" columns="0">
 <grid orientation="orthogonal" width="1" height="1"/>
 <tile id="0"><properties><property name="solid" type="bool" value="true"/><property name="sprite" value="tile/outpost/ground_top"/></properties></tile>
 <tile id="1"><properties><property name="solid" type="bool" value="true"/><property name="sprite" value="tile/outpost/ground_top_left"/></properties></tile>
 <tile id="2"><properties><property name="solid" type="bool" value="true"/><property name="sprite" value="tile/outpost/ground_top_right"/></properties></tile>
 <tile id="3"><properties><property name="solid" type="bool" value="true"/><property name="sprite" value="tile/outpost/ground_fill"/></properties></tile>
 <tile id="4"><properties><property name="solid" type="bool" value="true"/><property name="sprite" value="tile/outpost/ground_wall_left"/></properties></tile>
 <tile id="5"><properties><property name="solid" type="bool" value="true"/><property name="sprite" value="tile/outpost/ground_wall_right"/></properties></tile>
 <tile id="6"><properties><property name="solid" type="bool" value="true"/><property name="sprite" value="tile/outpost/steel_wall"/></properties></tile>
 <tile id="7"><properties><property name="solid" type="bool" value="true"/><property name="oneWay" type="bool" value="true"/><property name="thickness" type="float" value="0.17"/><property name="sprite" value="tile/outpost/platform_left"/></properties></tile>
 <tile id="8"><properties><property name="solid" type="bool" value="true"/><property name="oneWay" type="bool" value="true"/><property name="thickness" type="float" value="0.17"/><property name="sprite" value="tile/outpost/platform_middle"/></properties></tile>
 <tile id="9"><properties><property name="solid" type="bool" value="true"/><property name="oneWay" type="bool" value="true"/><property name="thickness" type="float" value="0.17"/><property name="sprite" value="tile/outpost/platform_right"/></properties></tile>
</tileset>
